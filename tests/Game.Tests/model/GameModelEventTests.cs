namespace Game.Tests.Model;

/// <summary>How a Game self event reaches the listeners of its entity.</summary>
public class GameModelEventTests
{
    [Fact]
    public void A_replacement_counts_as_an_addition_and_each_run_calls_once_with_the_last_value()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<int>();
        level.AddLevelIndexListener(new LevelIndexListener((_, value) => heard.Add(value)));

        level.ReplaceLevelIndex(3);
        events.Execute();
        level.ReplaceLevelIndex(3);
        events.Execute();
        level.ReplaceLevelIndex(4);
        level.ReplaceLevelIndex(5);
        events.Execute();
        events.Execute();

        Assert.Equal([3, 3, 5], heard);
    }

    [Fact]
    public void Listeners_are_copied_before_the_calls()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<string>();
        var late = new LevelIndexListener((_, _) => heard.Add("late"));
        var removed = new LevelIndexListener((_, _) => heard.Add("removed"));
        var changesDone = false;
        var first = new LevelIndexListener((entity, _) =>
        {
            heard.Add("first");
            if (changesDone)
            {
                return;
            }

            changesDone = true;
            entity.RemoveLevelIndexListener(removed);
            entity.AddLevelIndexListener(late);
        });
        level.AddLevelIndexListener(first);
        level.AddLevelIndexListener(removed);

        level.AddLevelIndex(1);
        events.Execute();
        Assert.Equal(["first", "removed"], heard);

        heard.Clear();
        level.ReplaceLevelIndex(2);
        events.Execute();
        Assert.Equal(["first", "late"], heard);
    }

    [Fact]
    public void A_listener_may_destroy_the_entity_and_the_others_still_hear_it()
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var level = contexts.game.CreateEntity();
        var heard = new List<(GameEntity, int)>();
        level.AddLevelIndexListener(new LevelIndexListener((entity, _) => entity.Destroy()));
        level.AddLevelIndexListener(new LevelIndexListener((entity, value) => heard.Add((entity, value))));

        level.AddLevelIndex(5);
        events.Execute();

        Assert.Equal([(level, 5)], heard);
        Assert.False(level.isEnabled);
    }

    private sealed class LevelIndexListener(Action<GameEntity, int> onLevelIndex) : ILevelIndexListener
    {
        public void OnLevelIndex(GameEntity entity, int value) => onLevelIndex(entity, value);
    }
}
