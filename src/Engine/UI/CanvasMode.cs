namespace Engine;

public enum CanvasMode
{
    /// <summary>Drawn over the scene, filling the screen.</summary>
    ScreenSpace,

    /// <summary>Drawn in the scene at its object's place, one canvas unit being one world unit times the object's scale.</summary>
    WorldSpace,
}
