/*
 * Builds the bow template from box shapes and wires two behaviours to the same parts. BowView
 * receives the nock point and the visible pieces, while BowDrawPose moves the nock and restretches
 * both string halves in each LateUpdate from the Animator's charge. The tips and the resting nock
 * are in the bow's local space, so they must move together with the limbs.
 */
using System.Numerics;
using Engine;
using Main.BattleModule;

namespace Content;

/// <summary>The shipped bow: a wooden grip and two limbs with a string, drawn back along -z by its "Charge".</summary>
public static class BowTemplate
{
    public const string Name = "Bow";

    public static SceneObject Create()
    {
        var wood = new Material("BowWood", new Color(0.45f, 0.27f, 0.13f));
        var grip = new Material("BowGrip", new Color(0.2f, 0.12f, 0.07f));
        var cord = new Material("BowString", new Color(0.92f, 0.9f, 0.82f));

        var bow = SceneObject.CreateTemplate(Name);
        var view = bow.AddBehaviour<BowView>();
        var animator = bow.AddBehaviour<Animator>();
        // BowDrawPose reads the draw by the hash of this same constant, so the parameter has to be
        // registered under it.
        animator.controller = new AnimatorController("Bow").AddState("Idle").AddFloat(BowView.ChargeParameter);

        var upperTip = new Vector3(0f, 0.4f, -0.1f);
        var lowerTip = new Vector3(0f, -0.4f, -0.1f);
        var relaxed = new Vector3(0f, 0f, -0.1f);

        var handle = Shapes.Add(bow, "Grip", PrimitiveMesh.Box, grip, Vector3.Zero, new Vector3(0.04f, 0.14f, 0.05f));
        var upperLimb = Shapes.Add(bow, "UpperLimb", PrimitiveMesh.Box, wood, new Vector3(0f, 0.23f, -0.035f),
            new Vector3(0.03f, 0.36f, 0.035f), Rotation.Euler(-15f, 0f, 0f));
        var lowerLimb = Shapes.Add(bow, "LowerLimb", PrimitiveMesh.Box, wood, new Vector3(0f, -0.23f, -0.035f),
            new Vector3(0.03f, 0.36f, 0.035f), Rotation.Euler(15f, 0f, 0f));
        // Position and scale given here last only until BowDrawPose lays each half between its tip
        // and the nock. That maths needs a box one unit long: at rest a half is 0.4 long, and at
        // full draw, with the nock at z = -0.1 - 0.35 = -0.45, about 0.53.
        var upperString = Shapes.Add(bow, "UpperString", PrimitiveMesh.Box, cord, Vector3.Zero, Vector3.One);
        var lowerString = Shapes.Add(bow, "LowerString", PrimitiveMesh.Box, cord, Vector3.Zero, Vector3.One);

        var nock = bow.CreateChild("StringPosition");
        nock.transform.localPosition = relaxed;

        view.stringPosition = nock.transform;
        view.hideMeshes = [handle, upperLimb, lowerLimb, upperString, lowerString];

        var pose = bow.AddBehaviour<BowDrawPose>();
        pose.stringPosition = nock.transform;
        pose.upperString = upperString;
        pose.lowerString = lowerString;
        pose.relaxedPosition = relaxed;
        pose.upperTip = upperTip;
        pose.lowerTip = lowerTip;
        return bow;
    }
}
