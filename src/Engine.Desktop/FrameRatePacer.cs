using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Follows the frame rate the game asks for; with none asked, the host runs at 60.</summary>
public sealed class FrameRatePacer
{
    public const int DefaultFrameRate = 60;

    private int? _applied;

    public void Apply(int targetFrameRate)
    {
        var rate = targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;
        if (_applied == rate)
            return;
        Raylib.SetTargetFPS(rate);
        _applied = rate;
    }
}
