/*
 * Checks the Rotation helpers mostly by turning unit vectors and comparing where they land, since
 * a rotation has more than one quaternion. Forward is +z, right is +x and up is +y throughout.
 */
namespace Engine.Tests;

public class RotationTests
{
    /// <summary>
    /// The cases keep x within 90 degrees of level. Further round, the same rotation also has a set
    /// of angles with x nearer level, so reading back need not return what was set.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(80f, 200f, 15f)]
    [InlineData(300f, 359f, 270f)]
    public void Euler_angles_read_back_as_they_were_set_in_the_range_0_to_360(float x, float y, float z)
    {
        var angles = Rotation.ToEuler(Rotation.Euler(x, y, z));

        Assert.Equal(x, angles.X, 0.01f);
        Assert.Equal(y, angles.Y, 0.01f);
        Assert.Equal(z, angles.Z, 0.01f);
    }

    [Fact]
    public void Turning_about_y_by_a_quarter_faces_forward_to_the_right()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, 90, 0));

        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 1e-5f);
    }

    /// <summary>
    /// The last two cases are exact opposites, where the cross product is zero and gives no axis to
    /// turn about. Lengths other than 1 show that only direction counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.2f, 0.1f, 1f)]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 2f, 0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f, -3f, 0f, 0f)]
    public void A_from_to_rotation_takes_the_one_direction_onto_the_other_by_the_angle_between(float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);

        var turn = Rotation.FromToRotation(from, to);

        Assert.True(Vector3.Distance(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), turn)) < 1e-5f);
        // Rounding can push the dot product of two unit vectors just past 1, and Acos would then
        // return NaN; the clamp prevents that.
        var between = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(from), Vector3.Normalize(to)), -1f, 1f)) * Mathf.Rad2Deg;
        Assert.Equal(between, Rotation.Angle(Quaternion.Identity, turn), 0.05f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0.5f, -1f)]
    [InlineData(-3f, -2f, 1f)]
    public void A_look_rotation_points_forward_along_the_direction_and_keeps_up_upright(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);
        var rotation = Rotation.LookRotation(direction, Vector3.UnitY);

        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.True(Vector3.Distance(Vector3.Normalize(direction), forward) < 1e-5f);
        // A right axis with no height means the rotation has no roll.
        Assert.Equal(0f, right.Y, 1e-5f);
    }

    [Fact]
    public void A_look_rotation_straight_up_still_gives_a_valid_rotation()
    {
        // Forward and up are parallel here, so their cross product gives no right axis. Only the
        // forward direction is checked.
        var rotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitY);

        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, rotation)) < 1e-5f);
    }
}
