/*
 * Checks when enemies, later waves and the victory arrive by playing small levels in a
 * LevelTestScene with fixed frames. Each test starts a design through StartLevel, runs frames, and
 * then reads the lists of spawns, wave starts and victories. Those lists are filled by Record,
 * which is called after each execution of the systems and is the tests' view of single-frame
 * requests and flags. Expected moments are met by the first frame past them, so comparisons allow
 * one frame time of lateness.
 */
using Engine;
using Game.Tests.CoreModule.Support;
using Main.LevelModule;
using static Content.Waves;

namespace Game.Tests.LevelModule;

/// <summary>The wave spawner's timing: the first delay, the spacing of one spawn point, wave ends and the victory.</summary>
[Collection(SharedContextsCollection.Name)]
public sealed class WaveSpawnerTests : IDisposable
{
    // Frames of 0.1 s, a first delay of 3 s and a spacing of 2 s.
    private readonly LevelTestScene _scene = new(tune: static config => config.enemiesConfig.defaultEnemySpeed = 0f);
    /// <summary>
    /// The timer is the spawner's own wave time and the time is the engine clock. Moments that lie
    /// in different waves are compared on the clock.
    /// </summary>
    private readonly List<(int point, float timer, float time)> _spawns = [];
    private readonly List<float> _victories = [];
    private readonly List<(int wave, float time)> _waveStarts = [];

    public WaveSpawnerTests()
    {
        _scene.afterExecute += Record;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void One_point_spawns_its_first_enemy_after_the_first_delay_and_the_next_ones_spaced_by_the_spacing()
    {
        StartLevel(TestLevels.With(1, Wave(Footman(0), Footman(0), Footman(0))));

        _scene.RunFrames(100);

        Assert.Equal(3, _spawns.Count);
        var first = _spawns[0].timer;
        AssertJustAfter(3f, first);
        AssertJustAfter(first + 2f, _spawns[1].timer);
        AssertJustAfter(first + 4f, _spawns[2].timer);
    }

    [Fact]
    public void Two_points_spawn_on_their_own_spacing()
    {
        StartLevel(TestLevels.With(2, Wave(Footman(0), Footman(0), Footman(1))));

        _scene.RunFrames(80);

        // Point 1's enemy is last in the wave but spawns second, in the same frame as point 0's
        // first, because it does not wait for point 0's spacing.
        Assert.Equal([0, 1, 0], _spawns.Select(static s => s.point));
        Assert.Equal(_spawns[0].timer, _spawns[1].timer);
        AssertJustAfter(_spawns[0].timer + 2f, _spawns[2].timer);
    }

    [Fact]
    public void A_wave_ends_when_it_is_spawned_and_its_enemies_are_dead_and_the_next_waits_the_first_delay_less_a_second()
    {
        StartLevel(TestLevels.With(1, Wave(Footman(0), Footman(0)), Wave(Footman(0))));
        _scene.RunUntil(() => _spawns.Count == 2);
        // Two more seconds with both enemies spawned but alive must leave the wave at 1.
        _scene.RunFrames(20);
        Assert.Equal(1, _scene.waves.waweInfo.now_wawe);

        KillAll();
        _scene.RunUntil(() => _spawns.Count == 3);

        var (wave, started) = Assert.Single(_waveStarts);
        Assert.Equal(2, wave);
        // The first delay of 3 s less 1 s gives the 2 s expected here.
        AssertJustAfter(started + 2f, _spawns[2].time);
    }

    [Fact]
    public void The_victory_comes_two_and_a_half_seconds_after_the_last_wave_is_cleared()
    {
        StartLevel(TestLevels.With(1, Wave(Footman(0))));
        _scene.RunUntil(() => _spawns.Count == 1);
        _scene.RunFrames(10);
        Assert.Empty(_victories);

        KillAll();
        // The enemy dies in the next frame and is no longer counted in the one after.
        var cleared = _scene.world.time.time + 2f * _scene.frameTime;
        // These 40 frames are 4 s, enough to pass the victory delay of 2.5 s.
        _scene.RunFrames(40);

        var victory = Assert.Single(_victories);
        Assert.InRange(victory, cleared + SpawnEnemySysytem.VictoryDelay - 1e-3f, cleared + SpawnEnemySysytem.VictoryDelay + _scene.frameTime + 1e-3f);
    }

    [Fact]
    public void A_wave_whose_entries_name_missing_spawn_points_ends_once_the_first_delay_has_passed()
    {
        // The level has one spawn point, number 0, so both entries of the first wave name points
        // that do not exist.
        StartLevel(TestLevels.With(1, Wave(Footman(4), Footman(7)), Wave(Footman(0))));

        _scene.RunFrames(80);

        var (wave, started) = Assert.Single(_waveStarts);
        Assert.Equal(2, wave);
        AssertJustAfter(_startedAt + 3f, started);
        // The one spawn belongs to the second wave: it is due about 3 + 2 = 5 s in, well within
        // the 8 s run.
        Assert.Single(_spawns);
    }

    [Fact]
    public void A_level_without_waves_is_reported_once_and_never_counts_waves_up()
    {
        StartLevel(TestLevels.With(1));

        _scene.RunFrames(50);

        Assert.Single(_scene.errors, static e => e.text.Contains("no waves"));
        Assert.Equal(1, _scene.waves.waweInfo.now_wawe);
        Assert.Empty(_victories);
    }

    [Fact]
    public void While_no_level_runs_nothing_spawns_and_the_wave_time_goes_back_to_0()
    {
        StartLevel(TestLevels.With(1, Wave(Footman(0), Footman(0))));
        // Two seconds are less than the first delay, so the level stops before anything is due.
        _scene.RunFrames(20);

        _scene.gameStarted = false;
        _scene.RunFrames(50);

        Assert.Empty(_spawns);
        Assert.Equal(0f, _scene.waves.timer.value);
    }

    /// <summary>
    /// The design has to be chosen before the load. The start time is taken last, with the level
    /// already running, so that delays can be measured from it.
    /// </summary>
    private void StartLevel(Content.LevelDesign design)
    {
        _scene.UseLevel(design);
        _scene.LoadLevel();
        _scene.gameStarted = true;
        _startedAt = _scene.world.time.time;
    }

    /// <summary>
    /// Only the health is emptied here; the systems notice the deaths in the frames that follow.
    /// </summary>
    private void KillAll()
    {
        foreach (var enemy in _scene.enemies)
            enemy.health.value = 0f;
    }

    /// <summary>
    /// Starts at 1 so that the first wave is not recorded as a wave start.
    /// </summary>
    private int _lastWave = 1;
    private float _startedAt;

    private void Record()
    {
        var game = _scene.contexts.game;
        foreach (var request in game.GetGroup(GameMatcher.SpawnCustomBaseEnemy))
            _spawns.Add((request.spawnCustomBaseEnemy.spawnId, _scene.waves.timer.value, Time.time));
        // The victory ends the running level, as its transition does.
        if (_scene.contexts.state.appStateEntity!.transitionVictory)
        {
            _victories.Add(Time.time);
            _scene.gameStarted = false;
        }
        // Reacts to a change of the number only, so a wave is noted once, in the frame it begins.
        // A return to 1 updates the remembered number without being listed.
        if (game.waweEntity is { } waves && waves.waweInfo.now_wawe != _lastWave)
        {
            _lastWave = waves.waweInfo.now_wawe;
            if (_lastWave > 1)
                _waveStarts.Add((_lastWave, Time.time));
        }
    }

    // The first frame past a moment comes at most one frame time later.
    private void AssertJustAfter(float moment, float actual) =>
        Assert.InRange(actual, moment + 1e-4f, moment + _scene.frameTime + 1e-3f);
}
