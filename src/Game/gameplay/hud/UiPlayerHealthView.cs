using Core.Ui.ViewElements;
using Engine;

namespace Main.HudModule;

/// <summary>The gate's health as a number that shakes when it falls.</summary>
public sealed class UiPlayerHealthView : UiHealthDropView
{
    public const string HealthFormat = "{0}";

    public Label text = null!;

    protected override void Show(int value) => text.text = UiText.Format(HealthFormat, value);
}
