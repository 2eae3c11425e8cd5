using Ecs;
using Engine;

namespace Core.SystemsGroup.DataStorage;

/// <summary>
/// Reads the stored text of every entity whose load was requested and applies its saved values. Every load ends
/// with exactly one result flag: successful when the whole record was applied, failed when nothing is stored or
/// the text cannot be read; unreadable text is kept aside first and never throws out of the load.
/// </summary>
public sealed class LoadDataSystem : ReactiveSystem<GameEntity>
{
    public LoadDataSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadData);

    protected override bool Filter(GameEntity entity) => entity.hasDataKey;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            Load(entity);
        }
    }

    private static void Load(GameEntity entity)
    {
        var key = entity.dataKey.value;
        var text = Preferences.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            Dbg.Log("LoadDataSystem файл с данными не найден");
            entity.systemTriggerLoadingDataFailed = true;
            return;
        }

        if (!StoredRecord.TryRead(text, entity, out var members, out var problem))
        {
            var backupKey = UnreadableTextBackup.Keep(key, text);
            Dbg.LogFailure($"LoadDataSystem: the data under \"{key}\" cannot be read ({problem}); it is kept under \"{backupKey}\" and fresh values take its place");
            entity.systemTriggerLoadingDataFailed = true;
            return;
        }

        foreach (var (index, component) in members)
        {
            entity.ReplaceComponent(index, (IComponent)component);
        }

        entity.systemTriggerLoadingDatasuccessful = true;
    }
}
