/*
 * Checks the life of a lerp move: which end it heads for, how it follows game time and easing, and
 * when the start, end and change events fire. The tests drive a LerpFixture by whole frames. In a
 * frame the component first compares its value with the previous one, raises events and applies
 * it; the tween advances the value afterwards. An event or a position therefore shows one frame
 * after the tween reached the value.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Lerps;

public class LerpMoves
{
    /// <summary>
    /// A start of exactly 0.5 is a tie and goes to 1, while 0.51 is already nearer to 1 and goes to
    /// 0. Six frames are 0.75 s, longer than the 0.5 s move.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.51f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void ToggleGoesToTheFartherEnd(float start, float expectedEnd)
    {
        var f = new LerpFixture<LocalPositionLerper>(start);
        f.Lerp.ToggleLerp();
        Assert.True(f.Lerp.moving);
        f.Host.Frames(6);
        Assert.Equal(expectedEnd, f.Lerp.lerpValue);
        Assert.False(f.Lerp.moving);
    }

    [Fact]
    public void RequestsDuringAMoveAreIgnoredUntilItCompletes()
    {
        var f = new LerpFixture<LocalPositionLerper>(start: 1f);
        f.Host.Frame();
        // The end is raised without a move, because the first frame compares the start value 1
        // with a previous value of 0.
        Assert.Equal(1, f.AtEnd);
        f.Lerp.LerpReverse();
        f.Host.Frames(2);
        Assert.Equal(0.5f, f.Lerp.lerpValue, 5);
        f.Lerp.LerpForward();
        f.Lerp.ToggleLerp();
        // If either request had taken effect, the value would not reach 0 here, four frames after
        // the reverse began.
        f.Host.Frames(2);
        Assert.Equal(0f, f.Lerp.lerpValue);
        Assert.False(f.Lerp.moving);
        // The tween reached 0 at the end of the previous frame, so the start event needs this
        // extra one.
        f.Host.Frame();
        Assert.Equal(1, f.AtStart);

        f.Lerp.LerpForward();
        // Four frames for the move and a fifth for its event; with the end raised in the first
        // frame, that makes two.
        f.Host.Frames(5);
        Assert.Equal(1f, f.Lerp.lerpValue);
        Assert.Equal(2, f.AtEnd);
        Assert.Empty(f.Changes); // moves never raise the value-change event
    }

    [Fact]
    public void AMoveRunsOnGameTimeSoASlowedGameMovesItSlower()
    {
        var f = new LerpFixture<LocalPositionLerper>();
        Time.TimeScale = 0.5f;
        f.Lerp.LerpForward();
        f.Host.Frames(4); // half a second of real time is a quarter of game time: half of the 0.5 s move
        Assert.Equal(0.5f, f.Lerp.lerpValue, 3);
        Assert.Equal(0, f.AtEnd);
        f.Host.Frames(4);
        Assert.Equal(1f, f.Lerp.lerpValue, 3);
    }

    /// <summary>
    /// Ease.Unset falls back to out-quad. At half time that gives 1 - 0.5 * 0.5 = 0.75, and 0.5 +
    /// 0.75 * 0.5 = 0.875.
    /// </summary>
    [Fact]
    public void ForwardMoveEasesFromTheCurrentValueAndRaisesTheEndOnce()
    {
        var f = new LerpFixture<LocalPositionLerper>(start: 0.5f, ease: Ease.Unset);
        f.Lerp.finalPosition = new Vector3(0f, 0f, 2f);
        f.Lerp.LerpForward();
        f.Host.Frames(2); // half the time with the default out-quad: 3/4 of the way from 0.5
        Assert.Equal(0.875f, f.Lerp.lerpValue, 5);
        f.Host.Frames(6);
        Assert.Equal(new Vector3(0f, 0f, 2f), f.Object.Transform.LocalPosition);
        Assert.Equal(1, f.AtEnd);
        Assert.Equal(0, f.AtStart);
    }

    [Fact]
    public void AnOvershootingEaseRaisesTheEndForEveryChangedFrameBeyondIt()
    {
        var f = new LerpFixture<LocalPositionLerper>(duration: 1f, ease: Ease.OutBack);
        f.Lerp.finalPosition = Vector3.UnitX;
        var beyond = new List<float>();
        // The listener reads the value while the event is being raised, so the list holds the
        // exact values that counted as being at the end.
        f.Lerp.events.IsAtEnd.AddListener(() => beyond.Add(f.Lerp.lerpValue));
        f.Lerp.LerpForward();
        f.Host.Frames(12);
        Assert.True(beyond.Count > 1, "out-back passes 1 before settling on it");
        Assert.All(beyond, v => Assert.True(v >= 1f));
        // The settled value is the last one recorded: once it stops changing, the event is not
        // raised again.
        Assert.Equal(1f, beyond[^1]);
        Assert.Equal(1f, f.Object.Transform.LocalPosition.X); // the position is clamped while the value overshoots
    }

    [Fact]
    public void SetLerpValueRaisesTheChangeAtOnceAndTheEndOnceInTheNextFrame()
    {
        var f = new LerpFixture<LocalPositionLerper>();
        f.Lerp.finalPosition = new Vector3(4f, 0f, 0f);
        // Uses up the first comparison, 0 against 0, which raises nothing, so the end counted
        // below comes from SetLerpValue.
        f.Host.Frame();
        f.Lerp.SetLerpValue(1f);
        Assert.Equal([1f], f.Changes);
        Assert.Equal(0, f.AtEnd);
        f.Host.Frame();
        Assert.Equal(1, f.AtEnd);
        Assert.Equal(new Vector3(4f, 0f, 0f), f.Object.Transform.LocalPosition);
        f.Host.Frames(3);
        Assert.Equal(1, f.AtEnd);

        // The stored value stays at -2 and counts as the start, but the position blend is clamped,
        // so the object rests at the starting position.
        f.Lerp.SetLerpValue(-2f); // not clamped
        f.Host.Frame();
        Assert.Equal(-2f, f.Lerp.lerpValue);
        Assert.Equal(1, f.AtStart);
        Assert.Equal(Vector3.Zero, f.Object.Transform.LocalPosition);
    }

    /// <summary>
    /// Events need a changed value: a start of 0 equals the assumed previous value and raises
    /// nothing, even though it lies at the start, while -0.5 differs and is at or below 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(-0.5f, 0, 1)]
    public void TheFirstFrameComparesWithAPreviousValueOfZero(float start, int ends, int starts)
    {
        var f = new LerpFixture<ScaleLerp>(start);
        f.Lerp.startingScale = Vector3.One;
        f.Lerp.endingScale = new Vector3(2f);
        f.Host.Frame();
        Assert.Equal(ends, f.AtEnd);
        Assert.Equal(starts, f.AtStart);
        Assert.Equal(start >= 1f ? new Vector3(2f) : Vector3.One, f.Object.Transform.LocalScale);
    }

    /// <summary>
    /// Built without LerpFixture, because the fixture adds listeners and this case needs the events
    /// left as they come.
    /// </summary>
    [Fact]
    public void AnUnsetTargetIsTheComponentsOwnObjectAndUnsetEventsAreSkipped()
    {
        var host = new HeadlessHost { FrameTime = 0.125 };
        var go = new GameObject("self");
        var lerp = go.AddComponent<LocalPositionLerper>();
        Assert.Same(go.Transform, lerp.objectToLerp);
        lerp.finalPosition = Vector3.UnitY;
        lerp.SetLerpValue(1f);
        host.Frame();
        Assert.Equal(Vector3.UnitY, go.Transform.LocalPosition);
        Assert.Empty(host.Log.Entries);
    }

    [Fact]
    public void DestroyingTheComponentMidMoveStopsItsTweenQuietly()
    {
        var f = new LerpFixture<LocalPositionLerper>();
        f.Lerp.LerpForward();
        f.Host.Frame();
        EngineObject.Destroy(f.Lerp);
        // Six frames outlast the rest of the move, so a tween still writing to the destroyed
        // component would have had time to log an error.
        f.Host.Frames(6);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(f.Host.Log.Entries);
    }
}
