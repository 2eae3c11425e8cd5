/*
 * Builds the arrow template in code and hands back its ArrowView with the references filled in.
 * Create makes the body and the collider on the root, the visible shapes under a "Model" child,
 * and the fire and hail looks under that model, switched off. The plain trail, the trajectory line
 * and the hit effects hang on the root instead, so switching the model off leaves them alone. The
 * view is wired last, once the objects it points to exist.
 */
using System.Numerics;
using Engine;
using Main.BattleModule;

namespace Content;

/// <summary>
/// The shipped arrow. Its origin is the point, and the model runs back from it along -z, so nocked one length
/// ahead of the string its tail rests on the string. Only the point collides.
/// </summary>
public static class ArrowTemplate
{
    public const string Name = "Arrow";
    /// <summary>
    /// The shaft, the feathers and two of the trails are placed from this, but the hail bands sit
    /// at fixed distances and reach back to 1.0, so a shorter arrow would leave them behind its
    /// tail.
    /// </summary>
    public const float Length = 1.5f;

    public static ArrowView Create()
    {
        var shaftMaterial = new Material("ArrowShaft", new Color(0.78f, 0.62f, 0.38f));
        var headMaterial = new Material("ArrowHead", new Color(0.55f, 0.57f, 0.6f));
        var featherMaterial = new Material("ArrowFeather", new Color(0.85f, 0.15f, 0.12f));

        var arrow = SceneObject.CreateTemplate(Name);
        var view = arrow.AddBehaviour<ArrowView>();
        var body = arrow.AddBehaviour<Rigidbody>();
        body.mass = 1f;
        body.useGravity = false;
        var tip = arrow.AddBehaviour<SphereCollider>();
        tip.radius = 0.06f;
        // With the radius of 0.06 the sphere runs from z = -0.11 to 0.01, so it reaches just past
        // the point.
        tip.center = new Vector3(0f, 0f, -0.05f);

        var model = arrow.CreateChild("Model");
        // Centred half a length back, so the box runs from the origin to z = -1.5.
        var shaft = Shapes.Add(model, "Shaft", PrimitiveMesh.Box, shaftMaterial, new Vector3(0f, 0f, -Length / 2f), new Vector3(0.03f, 0.03f, Length));
        // A flat plate rolled 45 degrees about the shaft; it runs from z = -0.11 to 0.03, a little
        // ahead of the origin.
        Shapes.Add(model, "Head", PrimitiveMesh.Box, headMaterial, new Vector3(0f, 0f, -0.04f), new Vector3(0.07f, 0.02f, 0.14f),
            Rotation.Euler(0f, 0f, 45f));
        // Two thin plates crossed at right angles, centred at z = -1.38 and 0.2 long, so they end
        // 0.02 before the tail.
        Shapes.Add(model, "FeatherH", PrimitiveMesh.Box, featherMaterial, new Vector3(0f, 0f, -Length + 0.12f), new Vector3(0.12f, 0.01f, 0.2f));
        Shapes.Add(model, "FeatherV", PrimitiveMesh.Box, featherMaterial, new Vector3(0f, 0f, -Length + 0.12f), new Vector3(0.01f, 0.12f, 0.2f));

        var trail = AddTrail(arrow, "Trail", new Vector3(0f, 0f, -Length), 0.35f, 0.05f, new Color(1f, 1f, 1f, 0.7f), Color.White.WithAlpha(0f));

        var trajectory = arrow.CreateChild("Trajectory");
        var line = trajectory.AddBehaviour<LineRenderer>();
        line.startWidth = 0.03f;
        line.endWidth = 0.03f;
        line.startColor = Color.Yellow;
        line.endColor = Color.Red;

        // Under the model, so that they hide with it while the bow is put away.
        var fire = FireLook(model);
        var hail = HailLook(model);

        // Only the shaft's renderer is given here; the head and feathers are reached through the
        // model in hideObjects.
        view.arrowMesh = shaft.GetBehaviour<MeshRenderer>()!;
        view.hideObjects = [model];
        view.lineRendererObject = trajectory;
        // The order is plain, fire, hail. The last two sit under looks that are already switched
        // off, so the search has to include inactive objects or it would find nothing.
        view.trailRenderer = [trail, fire.GetBehaviourInChildren<TrailRenderer>(includeInactive: true)!, hail.GetBehaviourInChildren<TrailRenderer>(includeInactive: true)!];
        view.Dynamit = fire;
        view.hailMark = hail;
        view.vfxHitShield = Effect(arrow, "HitShield", new Color(0.9f, 0.8f, 0.5f), 24, 3f);
        view.vfxHitHelm = Effect(arrow, "HitHelm", new Color(1f, 0.9f, 0.4f), 16, 4f);
        view.vfxHitFlesh = Effect(arrow, "HitFlesh", new Color(0.7f, 0.05f, 0.05f), 20, 2f);
        return view;
    }

    /// <summary>A glowing head and a flame trail; only a fire arrow shows it. Small, since on the bow it sits right before the eye.</summary>
    private static SceneObject FireLook(SceneObject model)
    {
        var glow = new Material("FireArrowGlow", new Color(1f, 0.45f, 0.05f)) { emission = new Color(1f, 0.4f, 0.05f) };
        var core = new Material("FireArrowCore", new Color(1f, 0.85f, 0.3f)) { emission = new Color(1f, 0.8f, 0.25f) };
        var look = model.CreateChild("Dynamit");
        Shapes.Add(look, "Flame", PrimitiveMesh.Sphere, glow, new Vector3(0f, 0f, -0.1f), new Vector3(0.11f, 0.11f, 0.24f));
        Shapes.Add(look, "Core", PrimitiveMesh.Sphere, core, new Vector3(0f, 0f, -0.07f), new Vector3(0.06f, 0.06f, 0.12f));
        AddTrail(look, "FlameTrail", new Vector3(0f, 0f, -0.15f), 0.5f, 0.18f, new Color(1f, 0.55f, 0.1f, 0.9f), new Color(0.8f, 0.1f, 0.02f, 0f));
        // Off in the template, so the flame and its trail stay hidden until the look is switched
        // on through the view's Dynamit.
        look.SetActive(false);
        return look;
    }

    /// <summary>Pale blue bands along the shaft and an icy trail; only a hail arrow shows it.</summary>
    private static SceneObject HailLook(SceneObject model)
    {
        var ice = new Material("HailArrowIce", new Color(0.7f, 0.9f, 1f)) { emission = new Color(0.45f, 0.75f, 1f) };
        var look = model.CreateChild("HailMark");
        // The bands are centred at z = -0.35, -0.65 and -0.95, and at 0.06 they are twice as thick
        // as the shaft, so they show around it.
        for (var i = 0; i < 3; i++)
            Shapes.Add(look, $"Band{i}", PrimitiveMesh.Box, ice, new Vector3(0f, 0f, -0.35f - i * 0.3f), new Vector3(0.06f, 0.06f, 0.1f));
        Shapes.Add(look, "Tip", PrimitiveMesh.Sphere, ice, new Vector3(0f, 0f, -0.07f), new Vector3(0.1f, 0.1f, 0.14f));
        AddTrail(look, "HailTrail", new Vector3(0f, 0f, -Length), 0.6f, 0.12f, new Color(0.6f, 0.85f, 1f, 0.9f), new Color(0.3f, 0.5f, 1f, 0f));
        look.SetActive(false);
        return look;
    }

    /// <summary>
    /// The trail starts with emitting off, so it draws nothing new until that is switched on. Both
    /// its width and its time are in the caller's hands, and the end colours passed here have zero
    /// alpha, so the tail fades out.
    /// </summary>
    private static TrailRenderer AddTrail(SceneObject parent, string name, Vector3 position, float time, float width, Color start, Color end)
    {
        var trailObject = parent.CreateChild(name);
        trailObject.transform.localPosition = position;
        var trail = trailObject.AddBehaviour<TrailRenderer>();
        trail.time = time;
        trail.startWidth = width;
        trail.startColor = start;
        trail.endColor = end;
        trail.emitting = false;
        return trail;
    }

    /// <summary>
    /// A half-second burst that does not start by itself. The three hit effects differ only in
    /// colour, particle count and speed.
    /// </summary>
    private static ParticleEffect Effect(SceneObject arrow, string name, Color color, int count, float speed)
    {
        var effect = arrow.CreateChild(name).AddBehaviour<ParticleEffect>();
        effect.playOnAwake = false;
        effect.duration = 0.5f;
        effect.particleCount = count;
        effect.startSpeed = speed;
        effect.startSize = 0.05f;
        effect.gravity = 9.81f;
        effect.color = color;
        return effect;
    }
}
