using Core.Configs;
using Ecs;
using Engine;

namespace Main.ExplosionsModule;

/// <summary>A fire arrow explodes where it strikes, whatever it strikes, with damage that grows with the skill's level.</summary>
public sealed class SearchFireArrowHit : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public SearchFireArrowHit(Contexts contexts)
        : base(contexts.game) => _contexts = contexts;

    /// <summary>The fire arrow's damage at a skill level: the base grown by its factor once per level above the first.</summary>
    public static float DamageCalculate(float startdamage, int level) =>
        SkillScaling.AtSkillLevel(startdamage, RootConfig.Instance.playerConfig.explosiveArrowDamageMod, level);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ArrowHit.Added());

    protected override bool Filter(GameEntity entity) =>
        entity.hasNowTypeArrow && entity.nowTypeArrow.arrowtype == BattleModule.TypeArrow.fire;

    protected override void Execute(List<GameEntity> entities)
    {
        var player = RootConfig.Instance.playerConfig;
        var level = _contexts.game.fireArrowSkilEntity!.spellLevel.value;
        foreach (var arrow in entities)
        {
            var damage = DamageCalculate(player.explosiveArrowDamage, level);
            var blast = _contexts.game.CreateEntity();
            blast.isTNT = true;
            blast.AddTransform(arrow.rigidbody.Value.transform);
            blast.AddExplosionOptions(new Explosion_options
            {
                _Radius = player.explosiveArrowRadius,
                _damage = damage,
                _Forcemode = ForceMode.Force,
                _Force = RootConfig.Instance.levelsConfig.Explode_Arrow_Force + damage,
            });
            blast.isDoExplode = true;
            blast.AddDetonatePlayerExplodeBomb(true);
        }
    }
}
