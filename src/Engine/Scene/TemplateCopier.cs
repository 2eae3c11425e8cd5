/*
 * Copying runs in passes that share one CopyMap: CopyTree builds the objects and transforms,
 * CopyBehaviours adds the behaviours, and only then are fields fixed up and OnCopied called.
 * Activity is set last, once the copy hangs under its final parent. World places the result
 * between Copy and Wake, so behaviours wake at their final pose.
 */
namespace Engine;

/// <summary>Makes a deep copy of an object tree, behaviours included, inside a world.</summary>
internal static class TemplateCopier
{
    /// <summary>
    /// Copies <paramref name="template"/> and everything below it into <paramref name="world"/>, attached
    /// under <paramref name="parent"/> but not yet awake: the caller places the copy, then wakes it.
    /// </summary>
    public static SceneObject Copy(SceneObject template, World world, Transform? parent, CopyMap map)
    {
        if (template.isDestroyed)
            throw new InvalidOperationException($"The template '{template.name}' has been destroyed.");
        var root = CopyTree(template, world, map);
        var copies = new List<(Behaviour original, Behaviour copy)>();
        // The map must hold the whole tree before the first FixUp, since a behaviour may refer to
        // one copied after it.
        CopyBehaviours(template, map, copies);
        foreach (var (original, copy) in copies)
        {
            BehaviourFieldCopier.FixUp(copy, map);
            try
            {
                copy.OnCopied(map);
            }
            catch (Exception exception)
            {
                // A throwing OnCopied is reported against the original, and the remaining copies
                // still get their turn.
                world.faults.Report(original, nameof(Behaviour.OnCopied), exception, $"Copying {original}");
            }
        }
        // Detach takes the parentless root off the world's root list; otherwise it could stay
        // listed there while also being a child of parent.
        root.transform.Detach();
        root.transform.Attach(parent);
        var parentActive = parent?.sceneObject.activeInHierarchy ?? true;
        SetActivity(root, template.activeSelf, parentActive);
        return root;
    }

    /// <summary>Wakes and enables the behaviours of a finished copy, parents first.</summary>
    public static void Wake(SceneObject obj)
    {
        // An inactive object ends the walk for its whole branch.
        if (!obj.activeInHierarchy || obj.isDestroyed)
            return;
        Lifecycle.Activate(obj);
        for (var i = 0; i < obj.transform.childCount; i++)
            Wake(obj.transform.GetChild(i).sceneObject);
    }

    private static SceneObject CopyTree(SceneObject original, World world, CopyMap map)
    {
        var copy = new SceneObject(original.name, world)
        {
            tag = original.tag,
            layer = original.layer,
        };
        copy.SetActiveQuietly(original.activeSelf, false);
        copy.transform.CopyLocalValuesFrom(original.transform);
        map.Add(original, copy);
        map.Add(original.transform, copy.transform);
        for (var i = 0; i < original.transform.childCount; i++)
        {
            var child = CopyTree(original.transform.GetChild(i).sceneObject, world, map);
            child.transform.Detach();
            // Attach leaves local values alone, unlike SetParent, so the values copied from the
            // template hold.
            child.transform.Attach(copy.transform);
        }
        return copy;
    }

    private static void CopyBehaviours(SceneObject original, CopyMap map, List<(Behaviour, Behaviour)> copies)
    {
        var copy = map.Remap(original);
        foreach (var behaviour in original.behaviours)
        {
            // A destroyed behaviour gets no copy and no map entry.
            if (behaviour.isDestroyed)
                continue;
            var behaviourCopy = behaviour.CopyTo(copy);
            copy.AddCopiedBehaviour(behaviourCopy);
            map.Add(behaviour, behaviourCopy);
            copies.Add((behaviour, behaviourCopy));
        }
        for (var i = 0; i < original.transform.childCount; i++)
            CopyBehaviours(original.transform.GetChild(i).sceneObject, map, copies);
    }

    /// <summary>
    /// Works top-down because each child needs its parent's fresh activeInHierarchy: under an
    /// inactive root, a child with activeSelf true is passed parentActive false.
    /// </summary>
    private static void SetActivity(SceneObject obj, bool activeSelf, bool parentActive)
    {
        obj.SetActiveQuietly(activeSelf, parentActive);
        for (var i = 0; i < obj.transform.childCount; i++)
        {
            var child = obj.transform.GetChild(i).sceneObject;
            SetActivity(child, child.activeSelf, obj.activeInHierarchy);
        }
    }
}
