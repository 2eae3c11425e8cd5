/*
 * Plays the built game rather than a laid-out scene: a scripted archer taps the start button,
 * waits until an arrow is loaded and shoots at barrels or enemies. Wait drives the game forward
 * frame by frame until a condition holds, and WalkingNear picks the enemies that will be near a
 * point when the arrow lands. The restart test leaves the archer's bow out and adds arrow hits
 * itself, so that hits and restart fall in the same frame. Player, barrels and groups are looked
 * up only after the start scene is built.
 */
using System.Numerics;
using Content;
using Core.Configs;
using Engine;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;
using Main.ExplosionsModule;

namespace Game.Tests.ExplosionsModule;

/// <summary>
/// The first level played from the start scene with one scripted finger, using its barrels: one by the
/// watchtower, one on the enemies' way to the gate.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public sealed class ExplosionsPlayThroughTests
{
    // Enemies closer than this to the barrel as the arrow should reach it are sure to be caught.
    private const float Caught = 5f;
    /// <summary>
    /// Seconds of flight allowed for when an enemy's position is projected ahead.
    /// </summary>
    private const float ArrowTime = 1.5f;

    [Fact]
    public void Barrels_struck_by_arrows_bring_the_watchtower_down_and_kill_a_group_for_a_multi_kill_that_the_victory_pays()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        var barrels = game.contexts.game.GetGroup(GameMatcher.TNTView).GetEntities().Select(static prop => prop.tNTView.view).ToList();
        var tower = game.contexts.game.GetGroup(GameMatcher.Collapsing_with_Explosion).GetSingleEntity()!.collapsing_view.value;
        var byTower = barrels.MinBy(barrel => Vector3.Distance(barrel.transform.position, tower.transform.position))!;
        // Single throws unless exactly one other barrel exists, so this test relies on the first
        // level having two.
        var onTheWay = barrels.Single(barrel => barrel != byTower);

        var head = tower.Head_platform!;
        // Taken before the shot, as the fall is measured against it.
        var headHeight = head.position.Y;
        Assert.True(Wait(game, player.IsLoaded, 600));
        Shoot(game, player, byTower);
        game.RunFrames(120);

        // A post that is knocked out stops being kinematic and is left to physics.
        Assert.True(tower._all_opora.Count(support => !support.GetBehaviour<Rigidbody>()!.isKinematic) >= 2, "fewer than two posts were knocked out");
        Assert.True(head.position.Y < headHeight - 1.5f, $"the head stands at {head.position.Y - headHeight:F2} from where it was");

        List<BaseEnemyViewer> group = [];
        // The condition also fills the group, so the list used below is the one seen at the moment
        // of the shot.
        Assert.True(Wait(game, () => player.IsLoaded() && (group = WalkingNear(game, onTheWay.transform.position)).Count >= 3, 60 * 60), "three enemies never came near the barrel");
        var ground = onTheWay.transform.position.Y;
        Shoot(game, player, onTheWay);
        var highest = 0f;
        for (var i = 0; i < 30; i++)
        {
            game.RunFrames(1);
            // The highest point over all 30 frames is kept, since a body may already be falling
            // again at the last one.
            highest = MathF.Max(highest, group.Max(enemy => enemy.sceneObject.GetBehavioursInChildren<Rigidbody>().Max(part => part.transform.position.Y)) - ground);
        }

        // An enemy counts as dead when it is marked so or when its entity is already gone.
        Assert.All(group, enemy => Assert.False(enemy.gameEntity is { isEnemyDeath: false }));
        // Thrown as ragdolls: some part rises well above a standing enemy's head.
        Assert.True(highest > 2.5f, $"the highest part rose to {highest:F2}");
        var level = game.contexts.game.currentGameLevelEntity!;
        Assert.True(level.xKillCount.value >= 1, "no multi-kill was counted");

        var (headshots, multiKills, _) = player.PlayUntilTheLevelEnds();
        var levels = RootConfig.Instance.levelsConfig;
        var playerData = game.contexts.game.currentPlayerDataEntity!;
        Assert.Equal(1, playerData.playerGameLevel.value);
        // The victory pays a fixed sum plus a bonus for each headshot and each multi-kill, so the
        // multi-kill made with the barrel must be in the archer's count too.
        Assert.Equal(levels.Gold_for_level + headshots * levels.Gold_for_headshot + multiKills * levels.Gold_for_masskillenemy, playerData.playerMoney.value);
        Assert.True(multiKills >= 1);
        Assert.Empty(game.errors);
    }

    [Fact]
    public void A_fire_arrow_explodes_where_it_strikes_and_hurts_the_enemies_around_its_target()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        var skill = game.contexts.game.fireArrowSkilEntity!;
        var radius = RootConfig.Instance.playerConfig.explosiveArrowRadius;

        BaseEnemyViewer? target = null;
        List<BaseEnemyViewer> around = [];
        // The order matters: the target is sought only once the skill and the arrow are ready, and
        // the neighbours are sought around that target. Half the blast radius leaves a margin for
        // enemies that move before the arrow lands.
        Assert.True(Wait(game, () => skill.spellReady.value && player.IsLoaded() && (target = player.WaitForATarget(1)) is not null
            && (around = WalkingNear(game, target.transform.position, radius / 2f).Where(enemy => enemy != target).ToList()).Count > 0, 60 * 60),
            "no two enemies came near each other with the fire arrow ready");
        player.Tap(SkillControls.FireArrowButtonName);
        var healthBefore = around.ToDictionary(static enemy => enemy, static enemy => enemy.gameEntity!.health.value);
        // Barrels and bombs are TNT too; leaving them out keeps only the fire arrow's own blast.
        var blasts = game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TNT, GameMatcher.ExplosionOptions).NoneOf(GameMatcher.TNTView, GameMatcher.Bomb));

        player.ShootAt(ScriptedArcher.Part(target!, "spine"));
        Assert.True(Wait(game, () => blasts.count > 0, 120), "the fire arrow made no blast");
        // The blast entity can appear before its damage is dealt, so two more frames are run.
        game.RunFrames(2);

        var damage = blasts.GetSingleEntity()!.explosionOptions.value._damage;
        Assert.Equal(RootConfig.Instance.playerConfig.explosiveArrowDamage, damage);
        // Passes for an enemy that died or lost at least the blast's damage; more may have been
        // lost to other causes.
        Assert.All(around, enemy => Assert.True(
            enemy.gameEntity is not { isEnemyDeath: false } || enemy.gameEntity.health.value <= healthBefore[enemy] - damage,
            $"an enemy beside the target kept {enemy.gameEntity?.health.value} of {healthBefore[enemy]}"));
        Assert.Empty(game.errors);
    }

    [Fact]
    public void A_level_restarted_in_the_frame_its_barrels_go_off_is_built_again_with_barrels_that_go_off_again()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var player = new ScriptedArcher(game);
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);
        var barrels = game.contexts.game.GetGroup(GameMatcher.TNTView);

        // The hits and the restart request are all added before a frame is run, so the same run
        // meets both.
        foreach (var barrel in barrels.GetEntities())
            game.contexts.game.CreateEntity().AddArrowHit(barrel.tNTView.view.sceneObject);
        game.contexts.state.appStateEntity!.transitionRestartLevel = true;
        game.RunFrames(3);
        player.Tap(MainMenuLayout.StartButtonName);

        // Asked for again after the restart, so the list holds the entities now in the group.
        var rebuilt = barrels.GetEntities();
        Assert.NotEmpty(rebuilt);
        // A detonation mark carried over from the first round would show here, before the barrels
        // are struck again.
        Assert.All(rebuilt, barrel => Assert.False(barrel.detonatePlayerExplodeBomb.value));
        foreach (var barrel in rebuilt)
            game.contexts.game.CreateEntity().AddArrowHit(barrel.tNTView.view.sceneObject);
        game.RunFrames(30);

        Assert.All(rebuilt, barrel => Assert.True(barrel.detonatePlayerExplodeBomb.value && !barrel.tNTView.view.sceneObject.activeSelf));
        Assert.Empty(game.errors);
    }

    private static void Shoot(GameTestWorld game, ScriptedArcher player, TNT_view barrel)
    {
        player.ShootAt(barrel.transform.Find("Look")!);
        // A barrel hides when it goes off, which is how a hit is recognised.
        Assert.True(Wait(game, () => !barrel.sceneObject.activeSelf, 120), "the arrow missed the barrel");
    }

    // Living enemies that will be near the point when an arrow loosed now reaches it.
    private static List<BaseEnemyViewer> WalkingNear(GameTestWorld game, Vector3 point, float within = Caught) =>
    [
        .. game.contexts.game.GetGroup(GameMatcher.BaseEnemy).GetEntities()
            .Where(static enemy => !enemy.isEnemyDeath)
            .Select(static enemy => enemy.baseEnemy.viewer)
            .Where(enemy => Vector3.Distance(enemy.transform.position + enemy.GetVelocity() * ArrowTime, point) < within),
    ];

    /// <summary>
    /// Checks before each frame, so a condition that already holds runs none. It is evaluated once
    /// more on return, so it must give the same answer twice without a frame between, and whatever
    /// it captures comes from that last call.
    /// </summary>
    private static bool Wait(GameTestWorld game, Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames && !condition(); i++)
            game.RunFrames(1);
        return condition();
    }
}
