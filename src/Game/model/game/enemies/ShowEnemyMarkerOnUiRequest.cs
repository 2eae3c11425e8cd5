using System.Numerics;
using Ecs;

namespace Main.EnemiesModule.Components;

/// <summary>World positions of the enemies alive this frame.</summary>
// The markers system refills the same list every frame: a listener copies what it keeps.
[Game, Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 40)]
public sealed class ShowEnemyMarkerOnUiRequest : IComponent
{
    public List<Vector3> enemiesWorldPositions = null!;
}
