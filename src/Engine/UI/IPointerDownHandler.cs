namespace Engine;

/// <summary>A behaviour on a UI object that wants to know when a finger goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
