using Ecs;
using Engine;

namespace Core.SystemsGroup.DataStorage;

/// <summary>
/// Writes every entity whose save was requested. It runs first in the frame, so a save requested anywhere in one
/// frame is written at the start of the next, with the values the entity holds by then. The request is taken off
/// once written: a request made later in the same frame (one made before the storage ran, and then again) is seen
/// again and written in the next frame, instead of being lost on a flag that is still set.
/// </summary>
public sealed class SaveDataSystem : ReactiveSystem<GameEntity>
{
    public SaveDataSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SaveData);

    protected override bool Filter(GameEntity entity) => entity.hasDataKey;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var key = entity.dataKey.value;
            Preferences.SetString(key, StoredRecord.Write(entity));
            Dbg.Log("Данные: " + key + " сохранены");
            entity.systemTriggerSaveData = false;
        }
    }
}
