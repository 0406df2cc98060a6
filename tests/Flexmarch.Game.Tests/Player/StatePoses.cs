/*
 * Checks which animator state the runner shows while an area carries him and after a fatal fall.
 * Both tests build a course through CourseRun, start the run and hold the finger down. They then
 * read the pose on the animator's first layer, frame by frame in an area and at two moments after
 * a fall.
 */
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.Player;

/// <summary>Every state the runner can be in shows a pose made for it, whatever the finger does meanwhile.</summary>
public class StatePoses
{
    private static string PoseOf(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).ShortName;

    [Theory]
    [InlineData(12, "Fly")]
    [InlineData(13, "Carried")]
    [InlineData(14, "RopeSwing")]
    public void LettingGoInAnAreaKeepsTheAreasPose(int segment, string pose)
    {
        var host = CourseRun.NewRun("PoseLevel", [0, segment, 1]);
        var player = GameObject.FindWithTag("Player")!;
        var machine = player.GetComponent<PlayerStateMachine>()!;
        var animator = player.GetComponentInChildren<Animator>()!;
        CourseRun.StartRunning(host);

        host.Pointer(true, 540, 1400);
        // Leaving WalkState is the sign that the area has taken over, so the release that follows
        // happens inside it.
        Assert.True(host.RunUntil(() => machine.CurrentState is not WalkState, 30), "the area should take the runner");
        host.Advance(0.5);
        host.Pointer(false, 540, 1400); // the finger lets go mid-area
        int framesInArea = 0;
        for (int frame = 0; frame < 60 && machine.CurrentState is not WalkState; frame++)
        {
            host.Frame();
            framesInArea++;
            // The state is tested before the frame runs, so the pose must also hold on a frame in
            // which the runner returns to walking.
            Assert.Equal(pose, PoseOf(animator));
        }
        // Keeps the loop from passing on next to nothing: had the runner left the area at once,
        // few or no poses would have been compared.
        Assert.True(framesInArea > 10, "the runner should still be in the area after letting go");
        if (segment == 12)
            Assert.InRange(animator.GetFloat("FlyingBlend"), 0f, 0.6f); // let go: easing into the hover, not the glide
    }

    [Theory]
    [InlineData(true, "DownBack")]
    [InlineData(false, "DownFront")]
    public void AFatalFallEndsLyingStillInsteadOfGettingUp(bool backwards, string pose)
    {
        var host = CourseRun.NewRun("FallLevel");
        var player = GameObject.FindWithTag("Player")!;
        var movement = player.GetComponent<PlayerMovement>()!;
        var animator = player.GetComponentInChildren<Animator>()!;
        CourseRun.StartRunning(host);
        host.Pointer(true, 540, 1400);
        host.Advance(1.0);

        if (backwards) movement.FallToDeath();
        else movement.FallFronthToDeath();
        host.Advance(2.0);
        Assert.Equal(pose, PoseOf(animator));
        // The second look, six seconds after the fall, catches a get-up animation that begins only
        // once the fall has played out.
        host.Advance(4.0);
        Assert.Equal(pose, PoseOf(animator));
    }
}
