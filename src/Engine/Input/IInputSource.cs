namespace Engine;

/// <summary>Where a world's touches and keys come from: the desktop host, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Called once at the start of every frame on a cleared <paramref name="state"/>; fills in this frame's touches and keys.</summary>
    void Poll(InputState state);
}
