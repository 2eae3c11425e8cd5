/*
 * Draws from the current world's one random source, so InitState restarts the sequence for all its
 * users.
 */
namespace Engine;

/// <summary>Random numbers of the world running on this thread.</summary>
public static class Random
{
    /// <summary>
    /// Whole-number arguments land here: Range(0, 1) gives only 0, Range(0f, 1f) fractions.
    /// </summary>
    public static int Range(int min, int max) => World.Current.random.Range(min, max);
    public static float Range(float min, float max) => World.Current.random.Range(min, max);
    public static float value => World.Current.random.value;
    public static Vector2 insideUnitCircle => World.Current.random.insideUnitCircle;
    public static void InitState(int seed) => World.Current.random.Reseed(seed);
}
