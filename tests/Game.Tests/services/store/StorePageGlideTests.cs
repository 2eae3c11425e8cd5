/*
 * Pins the arithmetic of StorePageGlide: Step is given a camera position, a page position and a
 * frame time and returns the next camera position, while PageFor turns a swipe into a page number.
 * The step's length is taken from the horizontal gap alone but is travelled along the straight
 * line to the page. The tests call these static methods directly, so no game world is built.
 */
using System.Numerics;
using Core.Ui.Store;

namespace Game.Tests.Services.Store;

/// <summary>The store camera's glide: a tenth of the frame rate's worth of the horizontal gap per frame, landing exactly.</summary>
public sealed class StorePageGlideTests
{
    /// <summary>
    /// The share covered is ten times the frame time, capped at the whole gap: 1/60 s covers a
    /// sixth, so -6 becomes -5, and from 0.1 s on the camera lands without overshooting.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 10f, 10f - 10f / 6f)]
    [InlineData(1f / 30f, 10f, 10f - 10f / 3f)]
    [InlineData(0.1f, 10f, 0f)]
    [InlineData(0.5f, 10f, 0f)]
    [InlineData(1f / 60f, -6f, -5f)]
    public void A_frame_covers_ten_times_its_time_of_the_horizontal_gap_and_a_long_frame_lands(float deltaTime, float gap, float left)
    {
        var next = StorePageGlide.Step(new Vector3(gap, 2f, -5f), new Vector3(0f, 2f, -5f), deltaTime);

        Assert.Equal(left, next.X, 4);
        Assert.Equal((2f, -5f), (next.Y, next.Z));
    }

    [Fact]
    public void The_glide_slows_as_it_arrives_and_comes_to_rest_within_a_hundred_thousandth_of_the_page()
    {
        var camera = new Vector3(20f, 0f, -8f);
        var target = Vector3.Zero with { Z = -8f };
        var steps = new List<float>();
        for (var frame = 0; frame < 600; frame++)
        {
            var next = StorePageGlide.Step(camera, target, 1f / 60f);
            steps.Add(camera.X - next.X);
            camera = next;
        }

        var moving = steps.TakeWhile(step => step > 0f).ToList();
        // A frame keeps 5/6 of the gap, so 20 shrinks below 0.00001 after about 80 frames, inside
        // this range.
        Assert.InRange(moving.Count, 60, 120);
        Assert.All(moving.Zip(moving.Skip(1)), p => Assert.True(p.First > p.Second));
        Assert.All(steps.Skip(moving.Count), step => Assert.Equal(0f, step));
        Assert.InRange(Vector3.Distance(camera, target), 0f, 1e-5f);
    }

    [Fact]
    public void A_page_higher_than_the_camera_is_reached_along_the_line_and_the_height_left_when_the_gap_closes_stays()
    {
        // The horizontal gap is 3, so the step is 3/6 = 0.5 long. The line to the page is 5 long,
        // which gives x = 3 - 0.5 * 3/5 = 2.7 and y = 0.5 * 4/5 = 0.4.
        var next = StorePageGlide.Step(new Vector3(3f, 0f, 0f), new Vector3(0f, 4f, 0f), 1f / 60f);

        Assert.Equal(0.5f, Vector3.Distance(new Vector3(3f, 0f, 0f), next), 4);
        Assert.Equal(new Vector3(2.7f, 0.4f, 0f).X, next.X, 4);
        // With no horizontal gap the step has no length, so the camera stays at height 1 although
        // the page is at 4.
        Assert.Equal(new Vector3(0f, 1f, 0f), StorePageGlide.Step(new Vector3(0f, 1f, 0f), new Vector3(0f, 4f, 0f), 1f / 60f));
    }

    [Theory]
    [InlineData(Core.SystemsGroup.Input.SwipeDirection.Left, 1)]
    [InlineData(Core.SystemsGroup.Input.SwipeDirection.Right, 2)]
    [InlineData(Core.SystemsGroup.Input.SwipeDirection.Up, 0)]
    [InlineData(Core.SystemsGroup.Input.SwipeDirection.Down, 0)]
    public void Left_shows_page_one_Right_page_two_and_Up_and_Down_leave_the_page(Core.SystemsGroup.Input.SwipeDirection swipe, int page) =>
        Assert.Equal(page, StorePageGlide.PageFor(swipe));
}
