using Ecs;
using Main.LevelModule;

namespace Core.SystemsGroup.GameStateTransition;

/// <summary>
/// Clears the level in the scene: every pooled object goes back to the pool, and the level's own entities are
/// destroyed. Bombs carried by enemies are left to the pool, which takes them back with their enemies.
/// </summary>
public sealed class LevelCleaner
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity>[] _destroyedFirst;
    private readonly IGroup<GameEntity> _explosives;
    private readonly IGroup<GameEntity>[] _destroyedLast;
    private readonly List<GameEntity> _buffer = [];

    public LevelCleaner(Contexts contexts)
    {
        _game = contexts.game;
        _destroyedFirst =
        [
            _game.GetGroup(GameMatcher.Level),
            _game.GetGroup(GameMatcher.Spawnpoint),
            _game.GetGroup(GameMatcher.MissionGatePoint),
            _game.GetGroup(GameMatcher.PlayerGate),
            _game.GetGroup(GameMatcher.Gate),
        ];
        _explosives = _game.GetGroup(GameMatcher.TNT);
        _destroyedLast =
        [
            _game.GetGroup(GameMatcher.Collapsing_with_Explosion),
            _game.GetGroup(GameMatcher.Companion),
        ];
    }

    public void Clear()
    {
        // The request rides on the level's own entity: the cleanup pass only takes the flag off, so a fresh
        // entity would be left behind empty at every clear.
        var holder = _game.currentGameLevelEntity ?? _game.CreateEntity();
        holder.isClearAllPoolObjects = true;
        foreach (var group in _destroyedFirst)
        {
            DestroyAll(group);
        }

        foreach (var explosive in _explosives.GetEntities(_buffer))
        {
            if (!explosive.isEnabled)
            {
                continue;
            }

            if (explosive.hasTNTView)
            {
                // The prop's object stays in the old level until that is replaced; it must no longer lead to the entity.
                explosive.tNTView.view.sceneObject.Unlink(explosive);
                explosive.Destroy();
            }
            else if (!explosive.hasBomb)
            {
                explosive.Destroy();
            }
        }

        foreach (var group in _destroyedLast)
        {
            DestroyAll(group);
        }
    }

    private void DestroyAll(IGroup<GameEntity> group)
    {
        // Destroying one entity may take others with it; those are already gone.
        foreach (var entity in group.GetEntities(_buffer))
        {
            if (entity.isEnabled)
            {
                entity.Destroy();
            }
        }
    }
}
