/*
 * Builds the debris template for one enemy look: a root whose clearing behaviour receives the time
 * and the three pieces, each a solid box in the colour of the shield's face.
 */
using System.Numerics;
using Engine;
using Main.EnemiesModule;

namespace Content;

/// <summary>What is left of a broken shield: three pieces that fall and vanish one by one.</summary>
public static class ShieldDebrisTemplates
{
    public const float DebrisTime = 4f;

    public static SceneObject Create(EnemyStyle style)
    {
        var debris = SceneObject.CreateTemplate(style.Name("ShieldDebris"));
        var clear = debris.AddBehaviour<Clear_part_shield_system>();
        clear.Timer = DebrisTime;
        // The offsets keep the 0.28 squares from overlapping, since solid bodies that start inside
        // one another get pushed apart.
        clear._allpart =
        [
            Piece(debris, "Part1", new Vector3(-0.18f, 0.15f, 0f), style.shieldFace),
            Piece(debris, "Part2", new Vector3(0.18f, 0.1f, 0f), style.shieldFace),
            Piece(debris, "Part3", new Vector3(0f, -0.2f, 0f), style.shieldFace),
        ];
        return debris;
    }

    /// <summary>
    /// Unlike carried gear, the body is not made kinematic.
    /// </summary>
    private static SceneObject Piece(SceneObject parent, string name, Vector3 position, Material material)
    {
        var piece = Primitives.SolidBox(parent, name, position, new Vector3(0.28f, 0.28f, 0.05f), material);
        piece.AddBehaviour<Rigidbody>().mass = 0.3f;
        return piece;
    }
}
