/*
 * Checks how an Animator keeps parameters, triggers and states against the controller it is given.
 * Make builds a world and an animator using the shared Enemy controller; the tests set values by
 * name or hash and run frames to let triggers fire and time pass. The expected times rest on a
 * frame of 0.1 seconds.
 */
namespace Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Shared by all the tests here, which set values on their own animator and leave the
    /// controller as it is.
    /// </summary>
    private static readonly AnimatorController Enemy = new AnimatorController("Enemy")
        .AddBool("IsMoving")
        .AddTrigger("Hit")
        .AddTrigger("Reset")
        .AddInt("HitAnimationsCount", 3)
        .AddFloat("Charge")
        .AddState("Walk")
        .AddState("Open");

    private static (World world, Animator animator) Make()
    {
        // The object below is given no world by name, so the world is created first.
        var world = TestWorld.Create();
        var animator = new SceneObject("enemy").AddBehaviour<Animator>();
        animator.controller = Enemy;
        return (world, animator);
    }

    [Fact]
    public void A_trigger_reset_in_the_same_frame_never_fires_and_one_left_set_fires_at_the_end_of_the_frame()
    {
        var (world, animator) = Make();
        world.RunFrame();

        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        animator.SetTrigger("Reset");
        // Setting a trigger only marks it as pending; it fires when the frame ends.
        Assert.True(animator.IsTriggerPending("Reset"));
        world.RunFrame();

        // Infinity is the answer for a trigger that has never fired, so the reset took back the
        // one set before it.
        Assert.Equal(float.PositiveInfinity, animator.TimeSinceTrigger("Hit"));
        Assert.False(animator.IsTriggerPending("Reset"));
        // Reset fired at the end of the last frame, so this one brings its age to 0.1.
        world.RunFrame();
        Assert.Equal(0.1f, animator.TimeSinceTrigger("Reset"), 1e-5f);
    }

    [Fact]
    public void Values_read_back_as_set_by_name_or_by_id_and_start_at_the_controllers_defaults()
    {
        var (_, animator) = Make();
        var isMoving = Animator.StringToHash("IsMoving");

        Assert.Equal(3, animator.GetInteger("HitAnimationsCount"));
        animator.SetBool(isMoving, true);
        animator.SetFloat("Charge", 0.75f);

        Assert.True(animator.GetBool("IsMoving"));
        Assert.Equal(0.75f, animator.GetFloat(Animator.StringToHash("Charge")));
        // Walk was added to the controller first and nothing has been played, so it is the state
        // at the start.
        Assert.Equal("Walk", animator.currentState);
    }

    [Fact]
    public void An_unknown_or_mistyped_parameter_is_ignored_and_logged_once()
    {
        var (world, animator) = Make();
        var warnings = new List<LogMessage>();
        world.log.messageReceived += warnings.Add;

        animator.SetBool("Attack", true);
        animator.SetBool("Attack", true);
        // Charge exists but is a float, so setting it as an integer is refused and its value stays
        // 0.
        animator.SetInteger("Charge", 5);

        Assert.False(animator.GetBool("Attack"));
        Assert.Equal(0f, animator.GetFloat("Charge"));
        // One warning for the two calls with Attack and one for Charge; the reads above add none.
        Assert.Equal(2, warnings.Count(m => m.level == LogLevel.Warning));
    }

    [Fact]
    public void Playing_a_state_starts_it_from_its_beginning()
    {
        var (world, animator) = Make();
        // Lets Walk run for two frames first: if Play kept the old time, stateTime would end near
        // 0.3 and not 0.1.
        world.RunFrame();
        world.RunFrame();

        animator.Play("Open");
        world.RunFrame();

        Assert.Equal("Open", animator.currentState);
        Assert.Equal(0.1f, animator.stateTime, 1e-5f);
    }
}
