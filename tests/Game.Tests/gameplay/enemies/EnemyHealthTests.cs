/*
 * Spawns enemies in a one-wave test level and checks the health and gear they come with, and what
 * is left behind by a request for a spawn point that does not exist. Each test hands the scene a
 * level, loads it and only then spawns. The scene is a field, and xUnit builds a new instance for
 * each test case, so cases share no spawned enemies.
 */
using Game.Tests.CoreModule.Support;
using Game.Tests.LevelModule;
using static Content.Waves;

namespace Game.Tests.EnemiesModule;

[Collection(SharedContextsCollection.Name)]
public sealed class EnemyHealthTests : IDisposable
{
    private readonly LevelTestScene _scene = new(tune: static config =>
    {
        config.enemiesConfig.defaultEnemyHealth = 15;
        config.enemiesConfig.shieldEnemyHealth = 20;
        config.enemiesConfig.bombEnemyHealth = 10;
        config.enemiesConfig.defaultEnemyHeathMod = 1.1f;
        config.enemiesConfig.shieldEnemyHeathMod = 1.2f;
        config.enemiesConfig.bombEnemyHeathMod = 1.5f;
    });

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Expected health is the tuned base times the modifier once per level, so level 2 gives 15 ×
    /// 1.1 × 1.1, about 18.15. The numbers repeat those tuned into the scene and must change with
    /// them; the comparison has no tolerance.
    /// </summary>
    public static TheoryData<int, bool, bool, float> Healths => new()
    {
        { 0, false, false, 15f },
        { 2, false, false, 15f * 1.1f * 1.1f },
        { 1, true, false, 20f * 1.2f },
        { 3, false, true, 10f * 1.5f * 1.5f * 1.5f },
        // The shield wins when both are asked for.
        { 1, true, true, 20f * 1.2f },
    };

    [Theory]
    [MemberData(nameof(Healths))]
    public void An_enemy_has_the_health_of_its_kind_grown_once_per_level_the_player_passed(int playerLevel, bool shield, bool bomb, float expected)
    {
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.LoadLevel(playerLevel);

        var enemy = _scene.SpawnEnemy(shield: shield, bomb: bomb).gameEntity!;

        Assert.Equal(expected, enemy.health.value);
        Assert.Equal(expected, enemy.health.max);
    }

    [Fact]
    public void Every_enemy_carries_a_sword_and_a_helmet_only_when_asked()
    {
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.LoadLevel();

        var bare = _scene.SpawnEnemy();
        var helmeted = _scene.SpawnEnemy(helm: true);

        Assert.NotNull(bare.SwordViewer);
        Assert.Null(bare.HelmViewer);
        Assert.NotNull(helmeted.HelmViewer);
        // Follows the link both ways: from the enemy to its helmet, and from the helmet's entity
        // back to its carrier.
        Assert.Same(helmeted, helmeted.HelmViewer!.gameEntity!.carriedByBaseEnemy.viewer);
    }

    [Fact]
    public void A_request_for_a_missing_spawn_point_is_reported_and_spawns_nothing()
    {
        _scene.UseLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.LoadLevel();

        _scene.contexts.game.CreateEntity().AddSpawnCustomBaseEnemy(false, false, false, true, 3, Main.EnemiesModule.EnemyVisual.Medieval);
        _scene.RunFrames();

        // The number in the message is the spawn point asked for above, so the two change
        // together.
        Assert.Contains(_scene.errors, static e => e.text.Contains("Не найдено точек спавна #3!"));
        Assert.Equal(0, _scene.enemies.count);
    }
}
