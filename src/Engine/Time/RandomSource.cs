namespace Engine;

/// <summary>Random numbers for one world; give a seed for runs that repeat exactly.</summary>
public sealed class RandomSource
{
    private System.Random _random;

    public RandomSource(int? seed = null) => _random = seed is { } s ? new System.Random(s) : new System.Random();

    public void Reseed(int seed) => _random = new System.Random(seed);

    /// <summary>A whole number from min up to but not including max; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number from min to max.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A number from 0 up to 1.</summary>
    public float value => (float)_random.NextDouble();

    /// <summary>A point inside the circle of radius 1, spread evenly over its area.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            var angle = value * 2f * MathF.PI;
            var radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
