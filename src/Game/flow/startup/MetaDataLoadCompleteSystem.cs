using Ecs;

namespace Core.SystemsGroup.ApplicationStart;

/// <summary>A loaded skill record that lacks a value the skills read gets the fresh value for it, stored with the rest.</summary>
public sealed class MetaDataLoadCompleteSystem : ReactiveSystem<GameEntity>
{
    public MetaDataLoadCompleteSystem(Contexts contexts)
        : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LoadingDatasuccessful);

    protected override bool Filter(GameEntity entity) => FreshSkillData.IsSkill(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var skill in entities)
        {
            if (FreshSkillData.AddMissing(skill))
            {
                skill.systemTriggerSaveData = true;
                Dbg.LogWarning($"The skill data under \"{skill.dataKey.value}\" lacked some values; they start fresh");
            }
        }
    }
}
