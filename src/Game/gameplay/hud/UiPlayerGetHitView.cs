namespace Main.HudModule;

/// <summary>The flash over the screen when the gate is hit.</summary>
public sealed class UiPlayerGetHitView : UiHealthDropView
{
}
