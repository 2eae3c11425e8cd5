/*
 * Keeps one 32-bit mask per layer, a set bit marking a layer it ignores, and writes both
 * directions so that a lookup reads one mask.
 */
namespace Engine;

/// <summary>Which pairs of collision layers collide; every pair does until told otherwise.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly int[] ignored = new int[32];

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        // Both are checked before any write: a shift by 32 wraps to bit 0 and would mark layer 0.
        Check(layerA);
        Check(layerB);
        if (ignore)
        {
            // Layers 3 and 5 set bit 5 in ignored[3] and bit 3 in ignored[5].
            ignored[layerA] |= 1 << layerB;
            ignored[layerB] |= 1 << layerA;
        }
        else
        {
            ignored[layerA] &= ~(1 << layerB);
            ignored[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (ignored[layerA] & (1 << layerB)) != 0;

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }
}
