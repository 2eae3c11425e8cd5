using System.Numerics;
using Engine;

namespace _test;

/// <summary>Space shoots an <see cref="arrow"/> from here with <see cref="force"/> give or take <see cref="range"/> on each axis; Return clears them away.</summary>
public sealed class TestMono : Behaviour
{
    public ArrowController? arrow;
    public Vector3 force;
    public Vector3 range;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space) && arrow is not null)
        {
            var shot = Scene.Instantiate(arrow, transform);
            shot.Shot(force + new Vector3(Spread(range.X), Spread(range.Y), Spread(range.Z)));
        }
        if (Input.GetKeyDown(KeyCode.Return))
        {
            for (var i = transform.childCount - 1; i >= 0; i--)
                transform.GetChild(i).sceneObject.Destroy();
        }
    }

    private static float Spread(float limit) => Engine.Random.Range(-limit, limit);
}
