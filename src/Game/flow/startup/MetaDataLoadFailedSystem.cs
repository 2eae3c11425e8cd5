using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>Gives a skill fresh values when nothing readable is stored, and marks them loaded and to be saved.</summary>
public sealed class MetaDataLoadFailedSystem : ReactiveSystem<GameEntity>
{
    public MetaDataLoadFailedSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDataFailed);

    protected override bool Filter(GameEntity entity) => FreshSkillData.IsSkill(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var skill in entities)
        {
            FreshSkillData.AddMissing(skill);
            skill.systemTriggerSaveData = true;
            skill.systemTriggerLoadingDatasuccessful = true;
            Dbg.Log("Созданы новые данные для спела " + skill.dataKey.value);
        }
    }
}
