/*
 * Each frame refills one list with the positions of the enemies not marked dead and passes it to
 * the marker entity, or to nobody when that entity is absent.
 */
using System.Numerics;
using Ecs;

namespace Main.EnemiesModule;

/// <summary>Hands the positions of the living enemies to the HUD's off-screen markers, every frame.</summary>
public sealed class EnemiesUiMarkersSystem : IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _livingEnemies;
    private readonly List<Vector3> _positions = [];

    public EnemiesUiMarkersSystem(Contexts contexts)
    {
        _contexts = contexts;
        _livingEnemies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Transform).NoneOf(GameMatcher.EnemyDeath));
    }

    public void Execute()
    {
        // Grows the list once to the group's size, so adding positions below needs no step-by-step
        // reallocation.
        if (_positions.Capacity < _livingEnemies.count)
            _positions.Capacity = _livingEnemies.count;
        _positions.Clear();
        foreach (var enemy in _livingEnemies.GetEntities())
            _positions.Add(enemy.transform.value.position);
        // The same list instance is passed each frame, and the next Execute clears it.
        _contexts.game.enemyUiMarkersEntity?.AddShowEnemyMarkerOnUiRequest(_positions);
    }
}
