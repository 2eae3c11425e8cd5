using Core.Services.GamePool;

namespace Main.BattleModule;

/// <summary>A pooled arrow: the bow's, the rain's and the tower's arrows are all of this kind.</summary>
public sealed class ArrowView : MonoBehAdv
{
}
