using Ecs;
using Engine;

namespace Main.EnemiesModule.Components;

/// <summary>The scene transform the entity stands for; the entity does not own it.</summary>
[Game]
public sealed class TransformComponent : IComponent
{
    public Transform value = null!;
}
