using System.Reflection;
using Jitter2.Collision;

namespace Engine;

/// <summary>
/// Keeps the broad phase's table of candidate pairs near the size it needs. The simulation makes the table for
/// thousands of pairs, never lets it shrink below that, and walks every slot of it each step; a level holds a few
/// dozen pairs most of the time, several hundred while things fly apart. The table grows by itself when it must; here
/// it is brought back down once it is mostly empty again. Where the simulation's table is not found, as after an
/// upgrade of the library, it keeps its own size and nothing else changes.
/// </summary>
internal sealed class CandidatePairTable
{
    /// <summary>Slots of the small table: room for half as many pairs, as many as a tumbling heap of a hundred bodies makes, before it grows.</summary>
    public const int SmallSize = 2048;

    /// <summary>A larger table is brought down once it has held fewer pairs than this for <see cref="CalmSteps"/> steps.</summary>
    private const int ShrinkBelow = SmallSize / 8;

    /// <summary>Two seconds at 60 steps a second: a heap that keeps tumbling does not grow and shrink the table over and over.</summary>
    private const int CalmSteps = 120;

    private static readonly FieldInfo? PairsField =
        typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);

    private readonly DynamicTree tree;
    private readonly Action<int>? resize;
    private int calmFor;

    public CandidatePairTable(DynamicTree tree)
    {
        this.tree = tree;
        if (PairsField?.GetValue(tree) is not { } pairs) return;
        var method = pairs.GetType().GetMethod("Resize", BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)]);
        if (method is null) return;
        resize = (Action<int>)Delegate.CreateDelegate(typeof(Action<int>), pairs, method);
        if (tree.HashSetInfo.Count == 0) resize(SmallSize);
    }

    /// <summary>Called once a step: brings the table down to the small size when it is larger and has been nearly empty for a while.</summary>
    public void KeepSmall()
    {
        var (slots, count) = tree.HashSetInfo;
        calmFor = slots > SmallSize && count < ShrinkBelow ? calmFor + 1 : 0;
        if (resize is null || calmFor < CalmSteps) return;
        resize(SmallSize);
        calmFor = 0;
    }
}
