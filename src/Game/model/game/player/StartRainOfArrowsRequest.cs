/*
 * Requests an arrow rain at the given position; cleanup destroys the whole entity, so give it its
 * own.
 */
using System.Numerics;
using Ecs;

namespace Main.PlayerModule.Components;

[Game, Cleanup(CleanupMode.DestroyEntity, 52)]
public sealed class StartRainOfArrowsRequest : IComponent
{
    public Vector3 position;
}
