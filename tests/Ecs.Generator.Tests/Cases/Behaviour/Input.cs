/*
 * Generator input that is also compiled and run: components with values, flags, events, in-place
 * replacement, uniqueness and cleanup, plus helpers that the tests create or call by name.
 * RecordingListener writes its calls into a list the test passes in, and SteadyState measures the
 * allocations of whole frames. The tests rely on the component names for the index order, on the
 * field names for the parameter names and on the recorded text, so a change here must be matched
 * there.
 */
using System;
using System.Collections.Generic;
using Ecs;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game") { }
}

public sealed class AdvertisementAttribute : ContextAttribute
{
    public AdvertisementAttribute() : base("Advertisement") { }
}

// A context whose components are not written yet still gets its classes.
public sealed class UiAttribute : ContextAttribute
{
    public UiAttribute() : base("Ui") { }
}

namespace Core.Components
{
    [Game, Event(EventTarget.Self)]
    public sealed class HealthComponent : IComponent
    {
        public float value;
        public float max;
    }

    [Game, Event(EventTarget.Any), ReplaceInPlace]
    public sealed class CameraPositionComponent : IComponent
    {
        public float value;
    }

    [Game, Unique, FlagPrefix("isStatic")]
    public sealed class CurrentGameComponent : IComponent
    {
    }

    /// <summary>
    /// The cleanup number may occur only once in a context, as the generator reports a duplicate;
    /// here 1, 2 and 3 are taken.
    /// </summary>
    [Game, Cleanup(CleanupMode.RemoveComponent, 2)]
    public sealed class DamageComponent : IComponent
    {
        public float value;
    }

    [Game, Cleanup(CleanupMode.DestroyEntity, 1)]
    public sealed class SpawnRequestComponent : IComponent
    {
    }

    [Game, Cleanup(CleanupMode.RemoveComponent, 3)]
    public sealed class DoExplodeComponent : IComponent
    {
    }

    [Game, ReplaceInPlace]
    public sealed class TimerComponent : IComponent
    {
        public float value;
    }

    [Game]
    public sealed class TNTComponent : IComponent
    {
    }
}

namespace Core.Components.Advertisement
{
    [Advertisement, Unique]
    public sealed class ServiceComponent : IComponent
    {
        public string value = "";
    }
}

/// <summary>Records every call as text; <see cref="onCall"/> lets a test act during the call.</summary>
public sealed class RecordingListener : IHealthListener, IAnyCameraPositionListener
{
    private readonly string _name;
    private readonly List<string> _calls;

    public RecordingListener(string name, List<string> calls)
    {
        _name = name;
        _calls = calls;
    }

    public Action<object>? onCall;

    public void OnHealth(GameEntity entity, float value, float max)
    {
        // Entity 0 with the values 2 and 3 gives "a health 0 2/3" for a listener named a; the
        // tests compare this text exactly.
        _calls.Add(_name + " health " + entity.creationIndex + " " + value + "/" + max);
        // Runs after the text is added, so the record keeps the values as they were passed even if
        // the action changes the entity.
        onCall?.Invoke(entity);
    }

    public void OnAnyCameraPosition(GameEntity entity, float value)
    {
        _calls.Add(_name + " camera " + entity.creationIndex + " " + value);
        onCall?.Invoke(entity);
    }
}

public sealed class CountingListener : IHealthListener
{
    public int calls;

    public void OnHealth(GameEntity entity, float value, float max) => calls++;
}

public static class SteadyState
{
    /// <summary>
    /// Bytes allocated by frames that replace a component heard by a listener, set and clear a flag and
    /// clean up a one-frame component, after a first frame has filled the pools.
    /// </summary>
    public static long BytesAllocatedByFrames(int frames)
    {
        var contexts = new Contexts();
        var events = new GameEventSystems(contexts);
        var cleanup = new GameCleanupSystems(contexts);
        var entity = contexts.game.CreateEntity();
        var listener = new CountingListener();
        entity.AddHealthListener(listener);
        entity.AddHealth(0f, 1f);
        Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The warm-up frame is heard too, so 100 frames must give 101 calls. Any other count
        // returns -1, so that frames in which no event reached the listener cannot pass as free of
        // allocations.
        return listener.calls == frames + 1 ? allocated : -1;

        void Frame()
        {
            // The values stay 1 and 1 from frame to frame, yet each replace has to raise the
            // event, or the call count would fall short.
            entity.ReplaceHealth(1f, 1f);
            entity.isTNT = true;
            entity.AddDamage(1f);
            events.Execute();
            // Removes the damage added above, so that the next frame adds it afresh.
            cleanup.Cleanup();
            entity.isTNT = false;
        }
    }
}
