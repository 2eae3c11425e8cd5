namespace Engine;

/// <summary>A set of collision layers (0 to 31), one bit each; converts to and from its integer value.</summary>
public readonly record struct LayerMask(int value)
{
    public static LayerMask Everything => new(~0);
    public static LayerMask Nothing => new(0);

    public bool Contains(int layer) => (value & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        var bits = 0;
        foreach (var layer in layers) bits |= 1 << layer;
        return new LayerMask(bits);
    }

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);
}
