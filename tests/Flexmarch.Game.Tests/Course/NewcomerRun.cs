/*
 * Plays the course through the real level scene by moving a pointer each frame and then reading
 * which end panel is showing. One run steers toward the nearest gain the scene offers and has to
 * reach the completion panel; the other forces a large body at a narrow hole and has to reach the
 * lost panel with its reason text. Both rely on the run being set up and started before services,
 * player and muscles drive the loop, and both break out as soon as a panel appears.
 */
namespace Flexmarch.Game.Tests.Course;

/// <summary>Level 1 of the shipped table as a newcomer plays it: doing what the card says and grabbing every gain in sight.</summary>
public class NewcomerRun
{
    // The movement turns a pointer move of d screen widths into 20·d lane units: 54 px per unit on a 1080 px screen.
    private const float PixelsPerLaneUnit = 1080f / 20f;

    /// <summary>The nearest gain ahead of <paramref name="runner"/> worth steering for, or null.</summary>
    private static Vector3? NearestGainAhead(Vector3 runner)
    {
        Vector3? best = null;
        void Consider(Behaviour b, int value)
        {
            // A worthless or harmful item, or one already switched off, is no target.
            if (value <= 0 || !b.IsActiveAndEnabled) return;
            var p = b.Transform.Position;
            // The window runs from 0.5 to 18 units ahead, so a gain level with the runner is
            // dropped in favour of the next one he can still reach.
            if (p.Z < runner.Z + 0.5f || p.Z > runner.Z + 18f) return;
            if (best is null || p.Z < best.Value.Z) best = p;
        }
        foreach (var pick in GameObject.FindObjectsOfType<CollectibleEffect>()) Consider(pick, pick.EffectValue);
        // A door that can no longer be used is passed in as 0, which the value check in Consider
        // throws out.
        foreach (var door in GameObject.FindObjectsOfType<Door>()) Consider(door, door.canInteract ? door.effectValue : 0);
        foreach (var zone in GameObject.FindObjectsOfType<EffectZones>()) Consider(zone, zone.effectValue);
        return best;
    }

    [Fact]
    public void AGreedyNewcomerWinsLevelOne()
    {
        var host = CourseRun.NewRun("NewcomerLevel");
        var flow = ServiceLocator.Get<GameManager>();
        var player = GameObject.FindWithTag("Player")!;
        var muscles = player.GetComponent<IMuscleSystem>()!;
        CourseRun.StartRunning(host);

        float x = 540f;
        float biggest = 0f;
        // The 7200 frames are a limit, not a duration: a run that never ends falls through to the
        // assertions instead of hanging.
        for (int frame = 0; frame < 60 * 120; frame++)
        {
            if (flow.GameUi.levelCompletionUI.ActiveSelf || flow.GameUi.levelLostUI.ActiveSelf) break;
            var at = player.Transform.Position;
            if (NearestGainAhead(at) is { } gain)
            {
                // The gain is first pulled into the lane range of -2 to 2, then the move is
                // limited to 0.25 units a frame. With the runner at 0 and a gain at 3, the target
                // is 2, the step 0.25 and the pointer moves 13.5 px.
                float step = Math.Clamp(Math.Clamp(gain.X, -2f, 2f) - at.X, -0.25f, 0.25f);
                x += step * PixelsPerLaneUnit;
            }
            host.Pointer(true, x, 1400);
            host.Frame();
            biggest = MathF.Max(biggest, muscles.GetCurrentMuscleSize());
        }
        host.Pointer(false, x, 1400);

        Assert.False(flow.GameUi.levelLostUI.ActiveSelf, $"the greedy newcomer lost level 1 at z = {player.Transform.Position.Z:0.0} (muscle {muscles.GetCurrentMuscleSize():0})");
        Assert.True(flow.GameUi.levelCompletionUI.ActiveSelf, $"the greedy newcomer never finished level 1 (stopped at z = {player.Transform.Position.Z:0.0})");
        Assert.True(biggest >= 30f, $"grabbing every gain should grow him well past the first wall (he reached {biggest:0})");
    }

    [Fact]
    public void ARunnerTooBigForTheHoleIsToldWhyHeLost()
    {
        var host = CourseRun.NewRun("StuckLevel", [3]);
        var flow = ServiceLocator.Get<GameManager>();
        var player = GameObject.FindWithTag("Player")!;
        var muscles = player.GetComponent<IMuscleSystem>()!;
        CourseRun.StartRunning(host);
        muscles.ModifyMuscleSize(100);

        // Straight at the hole on the left instead of the way round.
        float x = 540f;
        for (int frame = 0; frame < 60 * 40 && !flow.GameUi.levelLostUI.ActiveSelf; frame++)
        {
            // The pointer slides 3 px a frame from 540 to 459, which is 1.5 lane units to the
            // left, and stays there after 27 frames.
            x = Math.Max(x - 3f, 540f - 1.5f * PixelsPerLaneUnit);
            host.Pointer(true, x, 1400);
            host.Frame();
        }
        host.Pointer(false, x, 1400);

        Assert.True(flow.GameUi.levelLostUI.ActiveSelf, "a runner far over the hole's limit should be stuck and lose");
        var line = flow.GameUi.levelLostUI.Transform.FindDeep("Line")!.GetComponent<Label>()!;
        Assert.Equal(Flexmarch.Content.Scenes.GameLevel.LoseReason.StuckText, line.Text);
    }
}
