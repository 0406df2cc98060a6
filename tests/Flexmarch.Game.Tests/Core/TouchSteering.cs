/*
 * Checks how TouchInputHandler turns the touches of a frame into IsMoving and HorizontalDelta.
 * Every Step sets the touch list and runs one frame, so a row of Steps is the history of the
 * fingers and its order matters. The handler remembers an x position between frames and gives the
 * travel since then divided by the screen width. A Began phase sets IsMoving and a lift of the
 * first finger clears it.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class TouchSteering
{
    /// <summary>
    /// At the default width of 1080 a move of 54 pixels is 54 / 1080 = 0.05, the figure used in
    /// many of the checks below.
    /// </summary>
    private static (HeadlessHost Host, TouchInputHandler Input) NewInput(int screenWidth = 1080)
    {
        var host = CoreFixture.NewGame(screenWidth: screenWidth);
        var input = new GameObject("player").AddComponent<TouchInputHandler>();
        return (host, input);
    }

    /// <summary>
    /// The touch's own delta is passed as zero, so the steering expected below can only come from
    /// comparing positions.
    /// </summary>
    private static Touch T(int finger, float x, TouchPhase phase) => new(finger, new Vector2(x, 900), Vector2.Zero, phase);

    private static void Step(HeadlessHost host, params Touch[] touches)
    {
        // The touches must be set before the frame runs, or the handler would see those of the
        // step before.
        host.Runtime.InputState.SetTouches(touches);
        host.Frame();
    }

    [Fact]
    public void WithNoFingerNothingMoves()
    {
        var (host, input) = NewInput();
        for (int i = 0; i < 3; i++)
        {
            Step(host);
            Assert.False(input.IsMoving);
            Assert.Equal(0f, input.HorizontalDelta);
        }
    }

    [Theory]
    [InlineData(54f, 0.05f)]
    [InlineData(-54f, -0.05f)]
    [InlineData(1080f, 1f)]
    public void AMoveIsThisFramesTravelAsAFractionOfTheScreenWidth(float dx, float expected)
    {
        var (host, input) = NewInput();
        Step(host, T(0, 500, TouchPhase.Began));
        Assert.True(input.IsMoving);
        Assert.Equal(0f, input.HorizontalDelta);

        Step(host, T(0, 500 + dx, TouchPhase.Moved));
        Assert.Equal(expected, input.HorizontalDelta, 5);
        Assert.Equal(new Vector2(expected, 0f), input.GetMovementInput());

        // The next move is measured from where the last one ended.
        Step(host, T(0, 500 + dx + 54, TouchPhase.Moved));
        // The result is 0.05 for each dx. Measured from the first touch, the 1080 case would give
        // 1134 / 1080 = 1.05 instead.
        Assert.Equal(0.05f, input.HorizontalDelta, 5);
    }

    /// <summary>
    /// 72 / 720 = 0.1 and 54 / 2160 = 0.025; dividing by 1080 would give about 0.067 and 0.05.
    /// </summary>
    [Theory]
    [InlineData(720, 72f, 0.1f)]
    [InlineData(2160, 54f, 0.025f)]
    public void TheSameMoveIsAFractionOfThisScreensWidthNotOfTheReferenceWidth(int width, float dx, float expected)
    {
        var (host, input) = NewInput(width);
        Step(host, T(0, 300, TouchPhase.Began));
        Step(host, T(0, 300 + dx, TouchPhase.Moved));
        Assert.Equal(expected, input.HorizontalDelta, 5);
    }

    [Fact]
    public void AHeldFingerKeepsRunningWithoutSteeringAndALiftResetsBoth()
    {
        var (host, input) = NewInput();
        Step(host, T(0, 500, TouchPhase.Began));
        Step(host, T(0, 554, TouchPhase.Moved));
        Step(host, T(0, 554, TouchPhase.Stationary));
        Assert.True(input.IsMoving);
        // The delta belongs to one frame: the 0.05 of the move before must not carry over while
        // the finger rests.
        Assert.Equal(0f, input.HorizontalDelta);

        Step(host, T(0, 600, TouchPhase.Moved));
        Step(host, T(0, 600, TouchPhase.Ended));
        Assert.False(input.IsMoving);
        Assert.Equal(0f, input.HorizontalDelta);

        // A new touch starts from its own position, not from where the old one ended.
        Step(host, T(1, 100, TouchPhase.Began));
        Step(host, T(1, 154, TouchPhase.Moved));
        Assert.True(input.IsMoving);
        // 154 - 100 = 54 pixels, so 0.05; measured from the old end at 600 it would be about
        // -0.41.
        Assert.Equal(0.05f, input.HorizontalDelta, 5);
    }

    [Fact]
    public void AStationaryFingerDoesNotMoveTheRememberedPosition()
    {
        var (host, input) = NewInput();
        Step(host, T(0, 500, TouchPhase.Began));
        Step(host, T(0, 530, TouchPhase.Stationary));
        Step(host, T(0, 554, TouchPhase.Moved));
        // The travel is counted from 500, giving 54 pixels; had the stationary 530 been
        // remembered, 24 pixels would give about 0.022.
        Assert.Equal(0.05f, input.HorizontalDelta, 5);
    }

    [Fact]
    public void OnlyTheFirstReportedFingerCountsAndOnlyABeganPhaseStartsTheRun()
    {
        var (host, input) = NewInput();
        Step(host, T(0, 500, TouchPhase.Began), T(1, 200, TouchPhase.Began));
        // The second finger travels 700 pixels here, yet it is second in the list and so does not
        // steer.
        Step(host, T(0, 500, TouchPhase.Stationary), T(1, 900, TouchPhase.Moved));
        Assert.Equal(0f, input.HorizontalDelta);

        // The first finger lifts while the other stays down: the run stops and stays stopped.
        Step(host, T(0, 500, TouchPhase.Ended), T(1, 900, TouchPhase.Stationary));
        Assert.False(input.IsMoving);
        // The remaining finger is now the first one reported, but its phase is Stationary, and
        // that does not start a run.
        Step(host, T(1, 900, TouchPhase.Stationary));
        Assert.False(input.IsMoving);

        // Its moves still steer, the first measured from the lifted finger's last remembered position.
        Step(host, T(1, 554, TouchPhase.Moved));
        Assert.False(input.IsMoving);
        // 554 - 500 = 54 pixels, although this finger was last seen at 900; counted from there the
        // result would be about -0.32.
        Assert.Equal(54f / 1080f, input.HorizontalDelta, 5);
    }
}
