using System.Numerics;
using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>World position the enemy walks towards.</summary>
[Game]
public sealed class EnemyMoveTargetComponent : IComponent
{
    public Vector3 value;
}
