using Core.Configs;
using Ecs;

namespace Core.SystemsGroup.Audio;

/// <summary>An arrow's hit sounds by what it struck: armour for a helmet or shield, dirt for anything else it stuck in, flesh for a body.</summary>
public sealed class PlaySoundArrowHitListenerSystem : ReactiveSystem<GameEntity>
{
    private readonly AudioContext _audio;

    public PlaySoundArrowHitListenerSystem(Contexts contexts)
        : base(contexts.game) =>
        _audio = contexts.audio;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.ArrowHitFlesh, GameMatcher.ArrowHitHelm, GameMatcher.ArrowHitOther, GameMatcher.ArrowHitShield).Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var settings = RootConfig.Instance.audioSettings;
        foreach (var arrow in entities)
        {
            // An arrow back in the pool before this turn has lost its flags and sounds nothing.
            if (arrow.isArrowHitHelm)
                SoundRequests.Play(_audio, settings.ArrowImpactArmor(-1));
            else if (arrow.isArrowHitOther)
                SoundRequests.Play(_audio, settings.ArrowImpactDirt(-1));
            else if (arrow.isArrowHitShield)
                SoundRequests.Play(_audio, settings.ArrowImpactArmor(-1));
            else if (arrow.isArrowHitFlesh)
                SoundRequests.Play(_audio, settings.ArrowImpactFlesh(-1));
        }
    }
}
