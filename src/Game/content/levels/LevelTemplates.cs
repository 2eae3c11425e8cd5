/*
 * Turns a LevelDesign into a template object carrying a Level_vew. Create makes the root, then the
 * ground, firing spot and gate, then the props and scenery under named child objects, and stores
 * in the view the transforms and lists the game reads at run time.
 */
using Engine;
using Main.LevelModule;

namespace Content;

/// <summary>Builds a level template from its design.</summary>
public static class LevelTemplates
{
    public static Level_vew Create(LevelDesign design)
    {
        var root = SceneObject.CreateTemplate("Level_" + design.name);
        var view = root.AddBehaviour<Level_vew>();
        LevelFrame.AddGround(root, design.scenery.ground);
        view._PlayerGate_transform = LevelFrame.AddFiringSpot(root);
        view._gate_target_transform = LevelFrame.AddGate(root);
        // The companion's place is optional: with none in the design no marker is made and the
        // view's field is left as it was.
        if (design.companionShootPoint is { } shootPoint)
            view._PlayerCompanionShoot_transform = Primitives.Marker(root, "CompanionShootPoint", shootPoint).transform;
        view.sceneBuildIndex = design.renderSettingsIndex;
        view.enemyVisual = design.enemyVisual;

        var spawnPoints = root.CreateChild("SpawnPoints");
        // Added in the design's order, so a point's place in the list equals the number in its
        // name.
        for (var number = 0; number < design.spawnPoints.Length; number++)
            view._All_Spwan_points.Add(LevelProps.SpawnPoint(spawnPoints, number, design.spawnPoints[number]));

        var props = root.CreateChild("TNT");
        foreach (var position in design.explosiveProps)
            LevelProps.ExplosiveBarrel(props, position);
        view._Parent_All_TNT = props.transform;

        var structures = root.CreateChild("DestroyObjects");
        LevelProps.Watchtower(structures, design.structure);
        view._Parent_All_Destroy_Object = structures.transform;

        var scenery = root.CreateChild("Scenery");
        foreach (var position in design.trees)
            LevelProps.Tree(scenery, position, design.scenery.trees);
        // Dressing gets a child of its own, apart from the design's trees.
        design.scenery.dress(root.CreateChild("Dressing"));

        // The spread fills a new collection, so adding or removing waves on the view leaves the
        // design's own list alone.
        view._WaveList = [.. design.waves];
        return view;
    }
}
