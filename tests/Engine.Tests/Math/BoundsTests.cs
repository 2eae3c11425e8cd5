/*
 * Checks Bounds.SqrDistance for points inside and outside one box.
 */
using System.Numerics;

namespace Engine.Tests;

public class BoundsTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(2f, 0f, 0f, 1f)]
    [InlineData(0f, -3f, 0f, 4f)]
    [InlineData(2f, 2f, 0f, 2f)]
    public void The_squared_distance_to_a_box_is_nothing_inside_and_to_the_nearest_face_edge_or_corner_outside(float x, float y, float z, float expected)
    {
        // Centre and size: the box runs from -1 to 1 on each axis, so (2, 2, 0) gives 1 + 1 = 2.
        var box = new Bounds(Vector3.Zero, new Vector3(2f));

        Assert.Equal(expected, box.SqrDistance(new Vector3(x, y, z)), 5);
    }
}
