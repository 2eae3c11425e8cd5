using System.Numerics;

namespace Engine;

/// <summary>
/// Writes simulated poses back to transforms, parents before children: a child written first would be moved again
/// when its parent is written.
/// </summary>
internal sealed class PoseWriter
{
    private int[] depths = new int[16];
    private Rigidbody[] order = new Rigidbody[16];

    public void WriteDynamicBodies(List<Rigidbody> bodies)
    {
        var count = 0;
        foreach (var rigidbody in bodies)
        {
            var body = rigidbody.body!;
            // A body frozen on every axis never moves by itself; writing its pose would only undo its parent's move.
            if (rigidbody.isKinematic || !body.IsActive || rigidbody.constraints == RigidbodyConstraints.FreezeAll) continue;
            if (count == order.Length)
            {
                Array.Resize(ref order, count * 2);
                Array.Resize(ref depths, count * 2);
            }
            order[count] = rigidbody;
            depths[count] = DepthOf(rigidbody.transform);
            count++;
        }
        Array.Sort(depths, order, 0, count);

        for (var i = 0; i < count; i++)
        {
            var rigidbody = order[i];
            var body = rigidbody.body!;
            var t = rigidbody.transform;
            Vector3 position = body.Position;
            Quaternion rotation = body.Orientation;
            t.SetPositionAndRotation(position, rotation);
            // Read back what the hierarchy made of it, so the next step can tell whether someone else moved it.
            t.GetPositionAndRotation(out var writtenPosition, out var writtenRotation);
            rigidbody.writtenPosition = writtenPosition;
            rigidbody.writtenRotation = writtenRotation;
            order[i] = null!;
        }
    }

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var parent = t.parent; parent is not null; parent = parent.parent) depth++;
        return depth;
    }
}
