/*
 * Moves behaviours through their life and keeps their state flags in step with the callbacks they
 * have received. Activate and Added wake a behaviour and then enable it; Enable queues it with the
 * world, and RunStart later makes it eligible for RunUpdate and RunLateUpdate. Waking, enabling,
 * disabling and starting set their flag before the callback runs, because a callback may switch or
 * destroy objects and so re-enter these methods. An exception thrown by a callback is caught and
 * reported, so the remaining behaviours still get theirs.
 */
namespace Engine;

/// <summary>Calls the behaviour callbacks in the order the frame promises, each one guarded.</summary>
internal static class Lifecycle
{
    private enum Callback
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
    }

    public static void Activate(SceneObject obj)
    {
        var list = obj.behaviours;
        // Indexed with Count read again each turn, because a callback may add a behaviour to this
        // list, which would break a foreach. One added that way has already been woken and enabled
        // by Added, so reaching it here does nothing more.
        for (var i = 0; i < list.Count; i++)
        {
            // Checked on each turn, since the previous behaviour's callback may have deactivated
            // or destroyed the object.
            if (!obj.activeInHierarchy || obj.isDestroyed)
                return;
            var behaviour = list[i];
            if (behaviour.isDestroyed)
                continue;
            if (!behaviour.isAwake)
                Wake(behaviour);
            // Awake may have disabled the behaviour, deactivated its object or destroyed either,
            // so the conditions are read after it.
            if (behaviour.enabled && obj.activeInHierarchy && !behaviour.isDestroyed)
                Enable(behaviour);
        }
    }

    public static void Deactivate(SceneObject obj)
    {
        var list = obj.behaviours;
        for (var i = 0; i < list.Count; i++)
            Disable(list[i]);
    }

    /// <summary>A behaviour added to an object of a world: it wakes at once when its object is active.</summary>
    public static void Added(Behaviour behaviour)
    {
        // On an inactive object the behaviour stays asleep until Activate reaches it.
        if (!behaviour.sceneObject.activeInHierarchy)
            return;
        Wake(behaviour);
        if (behaviour.enabled && behaviour.sceneObject.activeInHierarchy && !behaviour.isDestroyed)
            Enable(behaviour);
    }

    public static void Wake(Behaviour behaviour)
    {
        // Set before Awake runs: if Awake switches its object off and on again, Activate must not
        // wake the behaviour a second time.
        behaviour.isAwake = true;
        behaviour.world.Register(behaviour);
        Call(behaviour, Callback.Awake);
    }

    public static void Enable(Behaviour behaviour)
    {
        if (behaviour.isEnabledNotified || behaviour.isDestroyed)
            return;
        behaviour.isEnabledNotified = true;
        Call(behaviour, Callback.OnEnable);
        // OnEnable may have disabled the behaviour again, in which case Start waits for the next
        // Enable. The queued flag stops a quick off and on from queueing it twice.
        if (!behaviour.isStarted && !behaviour.isStartQueued && behaviour.isEnabledNotified)
        {
            behaviour.isStartQueued = true;
            behaviour.world.QueueStart(behaviour);
        }
    }

    public static void Disable(Behaviour behaviour)
    {
        // Keeps the callbacks paired: without an earlier OnEnable there is no OnDisable.
        if (!behaviour.isEnabledNotified)
            return;
        behaviour.isEnabledNotified = false;
        Call(behaviour, Callback.OnDisable);
    }

    public static void RunStart(Behaviour behaviour)
    {
        // Cleared even when Start is then skipped. A behaviour disabled while queued leaves the
        // queue unstarted, and its next Enable can queue it again.
        behaviour.isStartQueued = false;
        if (behaviour.isStarted || !behaviour.isEnabledNotified || behaviour.isDestroyed)
            return;
        behaviour.isStarted = true;
        Call(behaviour, Callback.Start);
    }

    public static void RunUpdate(Behaviour behaviour)
    {
        // The flags are read at the moment of the call, so a behaviour disabled earlier in the
        // same frame is passed over.
        if (behaviour.isStarted && behaviour.isEnabledNotified && !behaviour.isDestroyed)
            Call(behaviour, Callback.Update);
    }

    public static void RunLateUpdate(Behaviour behaviour)
    {
        if (behaviour.isStarted && behaviour.isEnabledNotified && !behaviour.isDestroyed)
            Call(behaviour, Callback.LateUpdate);
    }

    /// <summary>Ends the behaviours of a destroyed object and of everything below it.</summary>
    public static void NotifyDestroyed(SceneObject obj)
    {
        // Parents are told before children. SceneObject.Destroy drops the child and behaviour
        // lists after this walk, which still needs them.
        var list = obj.behaviours;
        for (var i = 0; i < list.Count; i++)
            End(list[i]);
        for (var i = 0; i < obj.transform.childCount; i++)
            NotifyDestroyed(obj.transform.GetChild(i).sceneObject);
    }

    public static void DestroyBehaviour(Behaviour behaviour)
    {
        if (behaviour.isDestroyed)
            return;
        // Behaviours of a template get no callbacks and are just marked. Otherwise End sets the
        // mark itself, and would return at once if it were already set.
        if (behaviour.sceneObject.world is null)
            behaviour.isDestroyed = true;
        else
            End(behaviour);
        behaviour.sceneObject.RemoveBehaviour(behaviour);
    }

    public static void Guarded<TArg>(Behaviour behaviour, TArg argument, Action<Behaviour, TArg> call)
    {
        try
        {
            call(behaviour, argument);
        }
        catch (Exception exception)
        {
            Report(behaviour, exception, "A notification");
        }
    }

    private static void End(Behaviour behaviour)
    {
        if (behaviour.isDestroyed)
            return;
        // An enabled behaviour hears OnDisable before OnDestroy; one that never woke hears
        // neither.
        Disable(behaviour);
        if (behaviour.isAwake)
            Call(behaviour, Callback.OnDestroy);
        behaviour.isDestroyed = true;
        behaviour.sceneObject.world?.OnBehaviourDestroyed();
    }

    private static void Call(Behaviour behaviour, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: behaviour.Awake(); break;
                case Callback.OnEnable: behaviour.OnEnable(); break;
                case Callback.Start: behaviour.Start(); break;
                case Callback.Update: behaviour.Update(); break;
                case Callback.LateUpdate: behaviour.LateUpdate(); break;
                case Callback.OnDisable: behaviour.OnDisable(); break;
                case Callback.OnDestroy: behaviour.OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Report(behaviour, exception, callback.ToString());
        }
    }

    private static void Report(Behaviour behaviour, Exception exception, string what)
    {
        // A template has no world to collect faults, so its errors go to the current log.
        if (behaviour.sceneObject.world is { } world)
            world.faults.Report(behaviour, what, exception, $"{what} of {behaviour}");
        else
            Log.current.Exception(exception, $"{what} of {behaviour}");
    }
}
