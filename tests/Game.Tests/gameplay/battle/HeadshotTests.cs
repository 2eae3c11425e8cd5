/*
 * Plays the real game up to one shot and checks what that shot does to the enemy it hits. Each
 * case builds a world from the start scene, starts the level through the menu and lets
 * ScriptedArcher wait for an enemy and shoot the named part. The arrow entity is then followed
 * until it records a hit, and arrow, level and enemy are compared with values read before the
 * shot.
 */
using Content;
using Game.Tests.CoreModule.Support;
using Main.EnemiesModule;

namespace Game.Tests.BattleModule;

/// <summary>An arrow in the part named "head" deals the headshot share of its damage and counts a headshot; elsewhere it deals its damage.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class HeadshotTests
{
    [Theory]
    [InlineData(BaseEnemyViewer.HeadPartName, 1)]
    [InlineData("spine", 0)]
    public void The_arrow_damage_is_multiplied_on_the_head_only(string partName, int headshots)
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        var archer = new ScriptedArcher(game);
        game.RunFrames(3);
        archer.Tap(MainMenuLayout.StartButtonName);
        var enemy = archer.WaitForATarget(60 * 60)!;
        var entity = enemy.gameEntity!;
        var health = entity.health.value;
        var config = Core.Configs.RootConfig.Instance;
        // The expected headshot count also picks the factor: 1 takes headshotDamageMod, 0 leaves
        // the arrow's damage times 1.
        var damage = config.playerConfig.playerArrowDamage * (headshots == 1 ? config.enemiesConfig.headshotDamageMod : 1f);

        archer.ShootAt(ScriptedArcher.Part(enemy, partName));
        // Fetched right after the shot, while the arrow is still in flight; the helper throws if
        // none is.
        var arrow = FlyingArrow(game);
        for (var i = 0; i < 180 && !arrow.hasArrowHit; i++)
            game.RunFrames(1);
        game.RunFrames(1);

        Assert.Equal(partName, arrow.arrowHit.value.name);
        Assert.True(arrow.isArrowHitFlesh);
        Assert.False(arrow.hasWeaponDamage);
        Assert.Equal(headshots, game.contexts.game.currentGameLevelEntity!.headShotCount.value);
        Assert.Equal(health - damage, entity.health.value);
        // Holds whether or not the shot kills: with 10 health, 4 damage expects a living enemy and
        // 10 a dead one.
        Assert.Equal(health - damage <= 0f, entity.isEnemyDeath);
    }

    private static GameEntity FlyingArrow(GameTestWorld game) =>
        game.contexts.game.GetGroup(GameMatcher.ArrowFlyUpdate).GetSingleEntity()
        ?? throw new Xunit.Sdk.XunitException("no arrow is in the air");
}
