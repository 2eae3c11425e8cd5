using System.Numerics;
using Core.Configs;
using Ecs;
using Engine;
using Main.EnemiesModule;

namespace Main.ExplosionsModule;

/// <summary>
/// Resolves the blasts of the explosives that went off: the effect, structure parts freed and pushed, props and
/// bombs in reach set off for the next frame, enemies killed, hurt or thrown, and one multi-kill for a frame
/// whose blasts killed two enemies or more.
/// </summary>
public sealed class SearchExplodeTNT : ReactiveSystem<GameEntity>
{
    public const int MultiKill = 2;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _explosives;
    private readonly List<GameEntity> _caught = [];

    public SearchExplodeTNT(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _explosives = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.BaseEnemy, GameMatcher.Collapsing_with_Explosion, GameMatcher.TNT));
    }

    /// <summary>The unit push from a blast at <paramref name="blast"/> on a point: away from a spot <paramref name="lift"/> below the blast.</summary>
    public static Vector3 PushDirection(Vector3 blast, float lift, Vector3 point)
    {
        var away = point - new Vector3(blast.X, blast.Y - lift, blast.Z);
        return away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.DoExplode.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var levels = RootConfig.Instance.levelsConfig;
        var lift = (float)levels.Height_Explosion_Y_Up;
        var kills = 0;
        foreach (var explosive in entities)
        {
            // A blast whose entity went with its level, or with its enemy, has nothing left to resolve.
            if (!explosive.hasTransform || !explosive.hasExplosionOptions)
                continue;
            var transform = explosive.transform.value;
            if (levels.Eff_Explosion is { } effect)
                Scene.Instantiate(effect, transform.position, transform.rotation);
            kills += Resolve(transform.position, explosive.explosionOptions.value, lift);
        }

        if (kills >= MultiKill)
            _contexts.game.currentGameLevelEntity!.xKillCount.value++;
    }

    private int Resolve(Vector3 blast, Explosion_options options, float lift)
    {
        var kills = 0;
        foreach (var caught in _explosives.GetEntities(_caught))
        {
            if (caught.isCollapsing_with_Explosion && caught.childCount.value != 0)
                PushParts(caught, blast, options, lift);

            var position = caught.transform.value.position;
            if (Vector3.Distance(blast, position) > options._Radius)
                continue;

            if (caught.isTNT && !caught.detonatePlayerExplodeBomb.value)
                SetOff(caught);
            if (caught.isCollapsing_with_Explosion && caught.childCount.value == 0)
                Push(caught.rigidbody.Value, blast, options, lift);
            if (caught.hasBaseEnemy && Hit(caught, PushDirection(blast, lift, position), options))
                kills++;
        }

        _caught.Clear();
        return kills;
    }

    // Parts are reached one by one: a tall structure may stand mostly outside the blast.
    private static void PushParts(GameEntity structure, Vector3 blast, Explosion_options options, float lift)
    {
        var view = structure.collapsing_view.value;
        var root = structure.transform.value;
        foreach (var part in structure.listRigidbody.value!)
        {
            if (Vector3.Distance(blast, part.position) > options._Radius)
                continue;
            part.isKinematic = false;
            if (view.Head_platform is { } head && part.transform.parent == head)
                part.transform.SetParent(root, true);
            part.AddForce(PushDirection(blast, lift, part.position) * options._Force, options._Forcemode);
            view.RecalculateStable(root);
        }
    }

    private static void Push(Rigidbody body, Vector3 blast, Explosion_options options, float lift)
    {
        body.isKinematic = false;
        body.AddForce(PushDirection(blast, lift, body.position) * options._Force, options._Forcemode);
    }

    // A chained explosive goes off in the next frame's run.
    private static void SetOff(GameEntity explosive)
    {
        explosive.detonatePlayerExplodeBomb.value = true;
        if (explosive.hasBomb)
            explosive.bomb.viewer.Boom();
        else
            explosive.tNTView.view.ExplodePart();
        explosive.isDoExplode = true;
    }

    /// <summary>Kills, hurts or throws an enemy caught in a blast; true when this blast killed it.</summary>
    private static bool Hit(GameEntity enemy, Vector3 direction, Explosion_options options)
    {
        var viewer = enemy.baseEnemy.viewer;
        if (enemy.hasMonoBehAdvLifetime)
        {
            viewer.AddForceToRagdoll(options._Force, direction);
            return false;
        }

        var damage = options._damage;
        var deadly = damage == 0f || damage >= enemy.health.value
            || (enemy.hasDamage && enemy.health.value <= enemy.damage.value + damage);
        if (deadly)
        {
            viewer.KillEnemy();
            viewer.AddForceToRagdoll(options._Force, direction);
            return true;
        }

        // Taken off the health with the frame's other damage, later in the frame.
        enemy.AddDamageOrSum(damage);
        return false;
    }
}
