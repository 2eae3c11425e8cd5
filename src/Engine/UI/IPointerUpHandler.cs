namespace Engine;

/// <summary>A behaviour on a UI object that wants to know when the finger that went down on it lifts, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
