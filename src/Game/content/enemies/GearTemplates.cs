/*
 * Builds the four pieces of gear an enemy can carry, as children of the body parts that hold them.
 * EnemyTemplates.Create calls the four public methods once the head, arms and spine exist, and
 * keeps the viewers they return as its set-ups. Each method starts with Piece, which makes the
 * object and its kinematic body, then adds colliders and primitive shapes, and hands the viewer
 * whatever references it needs. Positions and sizes are local to the holder, with +z towards the
 * front. Colours and shapes come from the style, except for the fixed materials declared here.
 */
using System.Numerics;
using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>
/// The gear set-ups placed on an enemy's body: each shows where its piece sits and is the template the pool
/// copies that piece from. A piece is a body of its own, held still while it is carried.
/// </summary>
public static class GearTemplates
{
    /// <summary>
    /// These materials do not depend on the style: one instance of each serves the gear of all
    /// enemy looks.
    /// </summary>
    private static readonly Material Crack = Primitives.Paint("Crack", 0.08f, 0.06f, 0.05f);
    private static readonly Material BombShell = Primitives.Paint("BombShell", 0.1f, 0.1f, 0.11f);
    private static readonly Material Fuse = Primitives.Paint("Fuse", 0.55f, 0.45f, 0.3f);
    private static readonly Material Spark = new("Spark", new Color(1f, 0.8f, 0.3f)) { emission = new Color(1f, 0.6f, 0.15f) };
    private static readonly Material Hilt = Primitives.Paint("Hilt", 0.3f, 0.2f, 0.12f);
    private static readonly Material Blade = new("Blade", new Color(0.85f, 0.87f, 0.9f)) { pattern = SurfacePattern.Metal, emission = new Color(0.2f, 0.2f, 0.22f) };

    public static HelmViewer Helm(SceneObject head, EnemyStyle style)
    {
        var helm = Piece(head, style.Name("Helm"), new Vector3(0f, 0.06f, 0f));
        helm.AddBehaviour<SphereCollider>().radius = 0.22f;
        // Only the look varies by style; the collider stays a sphere of radius 0.22, so the wide
        // brim, reaching 0.36 from the centre, sticks out past it. A shape without a case here
        // would give a helm that collides but shows nothing.
        switch (style.helm)
        {
            case HelmShape.Cap:
                Shapes.Add(helm, "Look", PrimitiveMesh.Sphere, style.metal, Vector3.Zero, new Vector3(0.44f, 0.34f, 0.44f));
                Shapes.Add(helm, "Nasal", PrimitiveMesh.Box, style.metal, new Vector3(0f, -0.1f, 0.21f), new Vector3(0.05f, 0.16f, 0.03f));
                Shapes.Add(helm, "Plume", PrimitiveMesh.Box, style.crest, new Vector3(0f, 0.2f, -0.02f), new Vector3(0.07f, 0.18f, 0.34f));
                break;
            case HelmShape.Wide:
                Shapes.Add(helm, "Look", PrimitiveMesh.Sphere, style.metal, Vector3.Zero, new Vector3(0.42f, 0.32f, 0.42f));
                Shapes.Add(helm, "Brim", PrimitiveMesh.Cylinder, style.metal, new Vector3(0f, -0.05f, 0f), new Vector3(0.72f, 0.02f, 0.72f));
                // The roll takes the opposite sign to the side, so the bars lean outwards as a V:
                // centred at x = ±0.08 and 0.3 long, they nearly meet at ±0.01 below and spread to
                // about ±0.15 above.
                foreach (var side in new[] { -1f, 1f })
                    Shapes.Add(helm, "Crest", PrimitiveMesh.Box, style.crest, new Vector3(side * 0.08f, 0.2f, 0.18f), new Vector3(0.05f, 0.3f, 0.03f), Rotation.Euler(0f, 0f, -side * 28f));
                break;
            case HelmShape.Horned:
                Shapes.Add(helm, "Look", PrimitiveMesh.Sphere, style.metal, Vector3.Zero, new Vector3(0.44f, 0.34f, 0.44f));
                foreach (var side in new[] { -1f, 1f })
                    Shapes.Add(helm, "Horn", PrimitiveMesh.Capsule, style.crest, new Vector3(side * 0.27f, 0.14f, 0f), new Vector3(0.08f, 0.16f, 0.08f), Rotation.Euler(0f, 0f, -side * 35f));
                break;
            case HelmShape.Great:
                Shapes.Add(helm, "Look", PrimitiveMesh.Box, style.metal, new Vector3(0f, -0.03f, 0f), new Vector3(0.4f, 0.42f, 0.4f));
                // The face of the box lies at z = 0.2, so a slit 0.02 deep centred there stands
                // 0.01 proud and is not hidden inside the metal.
                Shapes.Add(helm, "Slit", PrimitiveMesh.Box, Crack, new Vector3(0f, 0f, 0.2f), new Vector3(0.3f, 0.04f, 0.02f));
                Shapes.Add(helm, "Plume", PrimitiveMesh.Box, style.crest, new Vector3(0f, 0.28f, -0.04f), new Vector3(0.08f, 0.2f, 0.36f));
                break;
        }

        return helm.AddBehaviour<HelmViewer>();
    }

    public static ShieldViewer Shield(SceneObject arm, EnemyStyle style)
    {
        var shield = Piece(arm, style.Name("Shield"), new Vector3(-0.1f, 0f, 0.24f));
        // This one size drives both colliders, the face, the band and the length of the cracks, so
        // they stay in proportion. Kite takes the default arm.
        var size = style.shield switch
        {
            ShieldShape.Round => new Vector3(0.78f, 0.78f, 0.06f),
            ShieldShape.Tall => new Vector3(0.58f, 0.95f, 0.06f),
            _ => new Vector3(0.62f, 0.95f, 0.06f),
        };
        // Two boxes of equal size, of which only the first starts enabled; the viewer gets both,
        // so it can tell them apart when it switches between them.
        var carried = shield.AddBehaviour<BoxCollider>();
        carried.size = size;
        var dropped = shield.AddBehaviour<BoxCollider>();
        dropped.size = size;
        dropped.enabled = false;
        // A cylinder's axis is y, so the round face is turned 90 degrees about x to look along z.
        // That is why its height on the shield, size.Y, goes into the z scale.
        var look = style.shield == ShieldShape.Round
            ? Shapes.Add(shield, "Look", PrimitiveMesh.Cylinder, style.shieldFace, Vector3.Zero, new Vector3(size.X, 0.03f, size.Y), Rotation.Euler(90f, 0f, 0f))
            : Shapes.Add(shield, "Look", PrimitiveMesh.Box, style.shieldFace, Vector3.Zero, size);
        // A band of metal across the face and a boss on it: the face reads as a shield, not a board.
        Shapes.Add(shield, "Band", PrimitiveMesh.Box, style.metal, new Vector3(0f, 0f, 0.035f), new Vector3(size.X * 0.16f, size.Y * 0.96f, 0.02f));
        Shapes.Add(shield, "Boss", PrimitiveMesh.Box, style.metal, new Vector3(0f, 0f, 0.05f), new Vector3(0.16f, 0.16f, 0.06f), Rotation.Euler(0f, 0f, 45f));

        var view = shield.AddBehaviour<ShieldViewer>();
        view._meshcoll = carried;
        view._coll = dropped;
        // Only the face's renderer is handed over; the band and the boss have renderers of their
        // own.
        view._MR = look.GetBehaviour<MeshRenderer>()!;
        // The cracks span z = 0.045 to 0.055, just ahead of the band, whose front is at 0.045, so
        // neither the face nor the band covers them.
        view._Stripe =
        [
            CrackStripe(shield, "Crack1", new Vector3(-0.14f, 0.05f, 0.05f), 25f, size),
            CrackStripe(shield, "Crack2", new Vector3(0.15f, -0.08f, 0.05f), -35f, size),
        ];
        return view;
    }

    /// <summary>Held raised ahead of the body, so the blade stands out against it instead of pointing at the archer.</summary>
    public static SwordViewer Sword(SceneObject arm, EnemyStyle style)
    {
        var sword = Piece(arm, style.Name("Sword"), new Vector3(0.04f, -0.3f, 0.1f));
        // Turning by -65 degrees about x lifts the blade's +z direction to point mostly up and
        // partly forward.
        sword.transform.localRotation = Rotation.Euler(-65f, 0f, 0f);
        var blade = sword.AddBehaviour<BoxCollider>();
        blade.size = new Vector3(0.08f, 0.05f, style.swordLength);
        // Half the length plus 0.05 puts the near end at z = 0.05 whatever the sword's length. The
        // visible blade below uses the same centre and must move with it.
        blade.center = new Vector3(0f, 0f, style.swordLength / 2f + 0.05f);
        Shapes.Add(sword, "Blade", PrimitiveMesh.Box, Blade, new Vector3(0f, 0f, style.swordLength / 2f + 0.05f), new Vector3(0.08f, 0.03f, style.swordLength));
        Shapes.Add(sword, "Guard", PrimitiveMesh.Box, Hilt, new Vector3(0f, 0f, 0.04f), new Vector3(0.26f, 0.05f, 0.05f));
        var view = sword.AddBehaviour<SwordViewer>();
        view._collider = blade;
        return view;
    }

    /// <summary>A black ball carried before the chest, its fuse alight.</summary>
    public static BombViewer Bomb(SceneObject spine, EnemyStyle style)
    {
        var bomb = Piece(spine, style.Name("Bomb"), new Vector3(0f, -0.05f, 0.4f));
        bomb.AddBehaviour<SphereCollider>().radius = 0.26f;
        Shapes.Add(bomb, "Look", PrimitiveMesh.Sphere, BombShell, Vector3.Zero, new Vector3(0.52f));
        // The fuse starts at y = 0.25, slightly inside the shell, whose top is at 0.26, so no gap
        // shows between them.
        Shapes.Add(bomb, "Fuse", PrimitiveMesh.Box, Fuse, new Vector3(0f, 0.3f, 0f), new Vector3(0.05f, 0.1f, 0.05f));
        Shapes.Add(bomb, "Spark", PrimitiveMesh.Box, Spark, new Vector3(0f, 0.38f, 0f), new Vector3(0.1f, 0.1f, 0.1f), Rotation.Euler(45f, 45f, 0f));
        return bomb.AddBehaviour<BombViewer>();
    }

    /// <summary>
    /// Starts a piece of gear on its holder. Without the kinematic flag the body would drop off the
    /// enemy at once; the mass matters only after that flag is cleared.
    /// </summary>
    private static SceneObject Piece(SceneObject parent, string name, Vector3 position)
    {
        var piece = Primitives.Marker(parent, name, position);
        var body = piece.AddBehaviour<Rigidbody>();
        body.isKinematic = true;
        body.mass = 1f;
        return piece;
    }

    /// <summary>
    /// A thin dark bar over 60% of the shield's height, 0.57 on a shield 0.95 high. It starts
    /// inactive, so a new shield looks whole until its stripes are switched on.
    /// </summary>
    private static SceneObject CrackStripe(SceneObject shield, string name, Vector3 position, float angle, Vector3 shieldSize)
    {
        var stripe = Shapes.Add(shield, name, PrimitiveMesh.Box, Crack, position, new Vector3(0.03f, shieldSize.Y * 0.6f, 0.01f), Rotation.Euler(0f, 0f, angle));
        stripe.SetActive(false);
        return stripe;
    }
}
