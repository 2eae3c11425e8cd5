using System.Numerics;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Where a particle of a burst is: each flies straight out from the effect's origin in its own direction
/// (fixed by the effect's seed) at the start speed, falls by the gravity, and fades over the duration.
/// </summary>
public static class ParticleMotion
{
    public static Vector3 Direction(int seed, int particle)
    {
        // Two well-mixed numbers in [0, 1) per particle give an even spread over the sphere.
        var u = Unit(Mix((uint)seed * 0x9E3779B9u + (uint)particle * 0x85EBCA6Bu));
        var v = Unit(Mix((uint)seed * 0xC2B2AE35u ^ ((uint)particle + 0x27D4EB2Fu)));
        var z = 1f - 2f * u;
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var (sin, cos) = MathF.SinCos(MathF.Tau * v);
        return new Vector3(ring * cos, ring * sin, z);
    }

    public static Vector3 Offset(Vector3 direction, float speed, float gravity, float time) =>
        direction * (speed * time) - new Vector3(0f, 0.5f * gravity * time * time, 0f);

    /// <summary>1 at the start of the burst, 0 at its end.</summary>
    public static float Fade(float time, float duration) => duration > 0f ? Math.Clamp(1f - time / duration, 0f, 1f) : 0f;

    private static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    private static float Unit(uint bits) => (bits >> 8) * (1f / (1 << 24));
}
