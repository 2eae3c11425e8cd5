namespace Engine;

/// <summary>A behaviour on a UI object that wants to know when a finger went down and lifted on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
