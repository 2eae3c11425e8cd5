/*
 * Builds the archer's template from simple shapes. The root carries the stance animator, the view
 * and ClearOfCamera, and its Model child carries a second animator and the visible parts, so the
 * stance can move the whole figure while the model animates within it.
 */
using System.Numerics;
using Engine;
using Main.PlayerModule;

namespace Content;

/// <summary>The archer who stands at the firing spot; it raises its bow while the view is in first person.</summary>
public static class CharacterTemplates
{
    public static PlayerCharacterView Archer()
    {
        var root = SceneObject.CreateTemplate("Archer");
        var parentAnimator = root.AddBehaviour<Animator>();
        parentAnimator.controller = Controller("ArcherStance");
        var model = root.CreateChild("Model");
        var modelAnimator = model.AddBehaviour<Animator>();
        modelAnimator.controller = Controller("ArcherModel");

        var cloak = Primitives.Paint("ArcherCloak", 0.18f, 0.4f, 0.2f);
        var leather = Primitives.Paint("ArcherLeather", 0.45f, 0.3f, 0.18f);
        var skin = Primitives.Paint("ArcherSkin", 0.88f, 0.7f, 0.56f);
        Shapes.Add(model, "Legs", PrimitiveMesh.Box, leather, new Vector3(0f, 0.5f, 0f), new Vector3(0.4f, 1f, 0.28f));
        Shapes.Add(model, "Body", PrimitiveMesh.Box, cloak, new Vector3(0f, 1.35f, 0f), new Vector3(0.55f, 0.7f, 0.32f));
        Shapes.Add(model, "Head", PrimitiveMesh.Sphere, skin, new Vector3(0f, 1.9f, 0f), new Vector3(0.34f));
        // Slightly larger than the head but set back by 0.04, so it ends at z = 0.15 and the face,
        // at 0.17, shows in front.
        Shapes.Add(model, "Hood", PrimitiveMesh.Sphere, cloak, new Vector3(0f, 1.95f, -0.04f), new Vector3(0.38f, 0.34f, 0.38f));
        Shapes.Add(model, "Quiver", PrimitiveMesh.Cylinder, leather, new Vector3(0.15f, 1.45f, -0.22f), new Vector3(0.14f, 0.3f, 0.14f));
        var shadow = Primitives.Marker(model, "Shadow", new Vector3(0f, 1f, 0f)).AddBehaviour<ContactShadow>();
        shadow.radius = 0.45f;
        // On the top of the tower, where the firing spot is.
        shadow.groundHeight = 0f;
        // Equal to the height of the shadow's marker above the archer's feet.
        shadow.restHeight = 1f;

        // Sits on the root because it gathers the mesh renderers below it when it wakes; parts
        // added later would not be hidden.
        root.AddBehaviour<ClearOfCamera>();
        var view = root.AddBehaviour<PlayerCharacterView>();
        view.modelAnimator = modelAnimator;
        view.modelParentAnimator = parentAnimator;
        return view;
    }

    /// <summary>
    /// Makes a new controller on each call. Both animators get the same bool and states, so one
    /// ReadyToFire value can be set on each to keep them in step.
    /// </summary>
    private static AnimatorController Controller(string name) => new AnimatorController(name)
        .AddBool("ReadyToFire")
        .AddState("Idle")
        .AddState("Aim");
}
