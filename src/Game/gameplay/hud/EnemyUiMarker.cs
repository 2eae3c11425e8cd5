using Core.Services.GamePool;

namespace Main.HudModule;

/// <summary>The pooled HUD marker of an enemy outside the view.</summary>
public class EnemyUiMarker : MonoBehAdv
{
}
