/*
 * Works out each particle's place afresh from its effect's seed, its index and the play time, so
 * no particle state is kept between frames, and queues the squares into Raylib's batch.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop.Rendering;

/// <summary>Draws playing particle effects as small squares that face the camera.</summary>
public static class ParticleDrawer
{
    public static void Draw(List<ParticleEffect> effects, Vector3 viewRight, Vector3 viewUp)
    {
        if (effects.Count == 0)
            return;
        Rlgl.Begin(DrawMode.Quads);
        foreach (var effect in effects)
        {
            var origin = effect.transform.position;
            // One fade serves the whole burst: at playTime 1 of duration 4 it is 0.75; a zero
            // duration gives 0.
            var fade = ParticleMotion.Fade(effect.playTime, effect.duration);
            var colour = effect.color.ToRaylib(fade);
            var half = effect.startSize / 2f;
            var right = viewRight * half;
            var up = viewUp * half;
            for (var i = 0; i < effect.particleCount; i++)
            {
                var centre = origin + ParticleMotion.Offset(ParticleMotion.Direction(effect.seed, i), effect.startSpeed, effect.gravity, effect.playTime);
                Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
                // The corners must go round the square in order; swapping two neighbours would
                // make its edges cross.
                Corner(centre - right - up);
                Corner(centre + right - up);
                Corner(centre + right + up);
                Corner(centre - right + up);
            }
        }
        Rlgl.End();
    }

    private static void Corner(Vector3 p) => Rlgl.Vertex3f(p.X, p.Y, p.Z);
}
