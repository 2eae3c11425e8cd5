using System.Numerics;
using Engine;

namespace Main.ExplosionsModule;

/// <summary>
/// The behaviour of an explosive barrel. Its debris pieces wait hidden under <see cref="Parent_part_bomb"/>, each
/// a body held still; the blast throws them apart and hides the barrel itself.
/// </summary>
public sealed class TNT_view : Behaviour
{
    /// <summary>Parent of the debris pieces, each with a rigid body; inactive until the blast.</summary>
    public Transform? Parent_part_bomb;

    /// <summary>How hard the debris is thrown; only the force and its mode are used.</summary>
    public Explosion_options _ExpOptions = new();

    /// <summary>Throws the debris, mostly up and outwards, and hides the barrel.</summary>
    public void ExplodePart()
    {
        if (Parent_part_bomb is not null)
        {
            Parent_part_bomb.sceneObject.SetActive(true);
            // Out of the barrel, which is about to be hidden: under the level, beside the props' container.
            Parent_part_bomb.SetParent(transform.parent?.parent, true);
            for (var i = 0; i < Parent_part_bomb.childCount; i++)
            {
                if (Parent_part_bomb.GetChild(i).sceneObject.GetBehaviour<Rigidbody>() is not { } body)
                    continue;
                var throwDirection = new Vector3(Engine.Random.Range(-1f, 1f), Engine.Random.Range(0f, 2f), Engine.Random.Range(-1f, 1f));
                body.isKinematic = false;
                body.AddForce(throwDirection * _ExpOptions._Force * 1.5f, _ExpOptions._Forcemode);
            }
        }

        sceneObject.SetActive(false);
    }
}
