using System.Numerics;
using Core.Configs;
using Core.Services.GamePool;
using Ecs;
using Engine;
using Main.BattleModule;
using Main.PlayerModule.Components;

namespace Main.RainOfArrowsModule;

/// <summary>
/// Launches the volley for each strike: ordinary arrows from a line of points high above the world's origin,
/// each towards a random point of a circle around the strike, at the rain skill's count, radius and damage.
/// </summary>
public sealed class StartRainOfArrowsSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Seconds a rain arrow stays out when the tuning gives them a lifetime.</summary>
    public const float ArrowLifetime = 10f;

    private readonly GameContext _game;

    public StartRainOfArrowsSystem(Contexts contexts)
        : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartRainOfArrowsRequest);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var request in entities)
            StartRain(request.startRainOfArrowsRequest.position);
    }

    public void StartRain(Vector3 position)
    {
        var targets = GetTargetsMassive(position);
        if (targets.Length <= 0)
            return;
        var player = RootConfig.Instance.playerConfig;
        var damage = GetDamage();
        var z = -(player.rainRangeBetweenArrows * targets.Length);
        foreach (var target in targets)
        {
            Shoot(Vector3.UnitZ * z + Vector3.UnitY * player.rainSourceHeight, target, damage);
            z += player.rainRangeBetweenArrows;
        }
    }

    /// <summary>One random point per arrow inside the rain's circle around <paramref name="sourcePosition"/>, on its level.</summary>
    public Vector3[] GetTargetsMassive(Vector3 sourcePosition)
    {
        var count = Math.Max(RainOfArrowsTuning.CountOfArrows(_game), 0);
        var radius = RainOfArrowsTuning.Radius(_game);
        var targets = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var offset = Engine.Random.insideUnitCircle * radius;
            targets[i] = new Vector3(sourcePosition.X + offset.X, sourcePosition.Y, sourcePosition.Z + offset.Y);
        }
        return targets;
    }

    public float GetDamage() => RainOfArrowsTuning.Damage(_game);

    public void Shoot(Vector3 source, Vector3 target, float damage)
    {
        var player = RootConfig.Instance.playerConfig;
        var command = new GamePool.PoolCommand(player.RequestDefaultArrow(), GamePool.SpawnType.World, source, Quaternion.Identity,
            null, player.rainArrowsHasLifetime, ArrowLifetime);
        var arrow = (ArrowView)GamePool.Instance.SpawnObject(command, "")!;
        arrow.transform.LookAt(target);
        arrow.SetupCustomDamage(damage);
        arrow.ShotForward(player.rainArrowsSpeed);
    }
}
