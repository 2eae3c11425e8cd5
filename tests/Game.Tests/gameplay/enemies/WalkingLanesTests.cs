using System.Numerics;
using Content;
using Game.Tests.BattleModule;
using Game.Tests.CoreModule.Support;

namespace Game.Tests.EnemiesModule;

/// <summary>Enemies of a wave walk side by side, so that from the firing spot each one is seen clear of the others.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class WalkingLanesTests
{
    /// <summary>Farther than this from the firing spot the player aims at single enemies; nearer, they close up at the gate.</summary>
    private const float AimingRange = 20f;

    /// <summary>Two enemies are told apart when, seen from the eye, a body's width of clear field lies between them.</summary>
    private const float BodyWidth = 0.8f;

    [Fact]
    public void Seen_from_the_firing_spot_the_enemies_of_the_first_level_stand_clear_of_each_other()
    {
        using var game = new GameTestWorld();
        GameStartScene.Build(game.world);
        // The field as it is before the third enemy reaches the gate, whatever the shipped gate can take.
        Core.Configs.RootConfig.Instance.enemiesConfig.gatesHealth = 3;
        game.RunFrames(3);
        new ScriptedArcher(game).Tap(MainMenuLayout.StartButtonName);
        var eye = CameraGroupObject.Pivot;

        int pairs = 0, apart = 0;
        for (var frame = 0; frame < 60 * 90 && game.contexts.game.currentGameEntity!.isGameStarted; frame += 15)
        {
            game.RunFrames(15);
            var walking = game.contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BaseEnemy, GameMatcher.Transform)).GetEntities()
                .Where(enemy => !enemy.isEnemyDeath && enemy.transform.value.position.Z > AimingRange)
                .Select(enemy => enemy.transform.value.position)
                .ToList();
            for (var i = 0; i < walking.Count; i++)
            {
                for (var j = i + 1; j < walking.Count; j++)
                {
                    pairs++;
                    if (SeenGap(eye, walking[i], walking[j]) >= BodyWidth)
                        apart++;
                }
            }
        }

        Assert.True(pairs > 20, $"only {pairs} pairs of enemies were seen walking");
        Assert.True(apart >= pairs * 0.9f, $"{apart} of {pairs} pairs were seen clear of each other");
    }

    /// <summary>The sideways gap between two enemies, measured at the nearer one's distance from the eye.</summary>
    private static float SeenGap(Vector3 eye, Vector3 a, Vector3 b)
    {
        var toA = Flat(a - eye);
        var toB = Flat(b - eye);
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(toA), Vector2.Normalize(toB)), -1f, 1f));
        return angle * MathF.Min(toA.Length(), toB.Length());
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
