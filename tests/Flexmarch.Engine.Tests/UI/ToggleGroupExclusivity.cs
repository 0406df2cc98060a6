/*
 * Tests that a toggle group keeps at most one of its active toggles on, and which changes its
 * listeners hear. Build makes a column of toggles in one group, with a shared log of every
 * reported change, and At gives the window pixel of a toggle so that tests can click it. Whether
 * the group allows switching off decides both its starting state and whether the toggle that is on
 * can be turned off. Setting up may already write to the log, so tests that check it after a
 * strict start clear it first.
 */
namespace Flexmarch.Engine.Tests.UI;

using Input = Flexmarch.Engine.Input;
using UI = Flexmarch.Engine.UI;

public class ToggleGroupExclusivity
{
    private static (UiFixture f, ToggleGroup group, Toggle[] toggles, List<string> log) Build(bool allowSwitchOff, int count = 3)
    {
        var f = new UiFixture();
        var group = f.Root.GameObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[count];
        for (int i = 0; i < count; i++)
        {
            var t = UI.CreateToggle($"T{i}", f.Root, $"Option {i}", Color.Gray, Color.White, Color.White);
            t.RectTransform.AnchoredPosition = new Vector2(0, 300 - i * 200);
            // A new toggle starts on, and joining a group while on turns the others off, so it is
            // switched off before it joins.
            t.IsOn = false;
            t.Group = group;
            // The loop variable is shared by all the lambdas; without this copy each listener
            // would log the final count, "T3", instead of its own number.
            int index = i;
            t.OnValueChanged.AddListener(on => log.Add($"T{index}:{(on ? "on" : "off")}"));
            toggles[i] = t;
        }
        f.Host.Frame();
        return (f, group, toggles, log);
    }

    /// <summary>
    /// Must match the positions set in Build: y is 300, 100 and -100 for toggles 0, 1 and 2.
    /// </summary>
    private static Vector2 At(int i) => UiFixture.Px(0, 300 - i * 200);

    [Fact]
    public void AtMostOneToggleIsOnAndEachChangeIsReported()
    {
        var (f, _, toggles, log) = Build(allowSwitchOff: false);
        Assert.True(toggles[0].IsOn);                     // the group started with none on: the first was switched on
        log.Clear();

        // Each click changes two toggles, so three changes give six log entries, starting with
        // toggle 0 going off.
        f.Click(At(2));
        f.Click(At(1));
        toggles[0].IsOn = true;

        // The one switched off hears it first, then the one switched on.
        Assert.Equal(new[] { "T0:off", "T2:on", "T2:off", "T1:on", "T1:off", "T0:on" }, log);
        Assert.Equal(new[] { true, false, false }, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void ClickingTheToggleThatIsOnChangesNothingUnlessSwitchingOffIsAllowed()
    {
        var (f, group, toggles, log) = Build(allowSwitchOff: false);
        log.Clear();
        f.Click(At(0));
        Assert.True(toggles[0].IsOn);
        // The rule also holds for code, not just clicks: the assignment is refused, and the log
        // shows that not even a brief off and on is reported.
        toggles[0].IsOn = false;
        Assert.True(toggles[0].IsOn);
        Assert.Empty(log);

        group.AllowSwitchOff = true;
        f.Click(At(0));
        Assert.False(toggles[0].IsOn);
        Assert.False(group.AnyTogglesOn());
        Assert.Equal(new[] { "T0:off" }, log);
    }

    [Fact]
    public void GroupThatAllowsSwitchingOffStartsWithNoneOn()
    {
        var (_, group, toggles, _) = Build(allowSwitchOff: true);
        Assert.All(toggles, t => Assert.False(t.IsOn));
        Assert.Null(group.GetFirstActiveToggle());
    }

    [Fact]
    public void SetIsOnWithoutNotifyStaysQuietButStillKeepsTheGroupExclusive()
    {
        var (_, group, toggles, log) = Build(allowSwitchOff: false);
        log.Clear();
        // The silence covers both sides: toggle 0 is switched off by this call and does not report
        // it either.
        toggles[2].SetIsOnWithoutNotify(true);
        Assert.Empty(log);
        Assert.Equal(toggles[2], group.GetFirstActiveToggle());
        Assert.False(toggles[0].IsOn);
    }

    [Fact]
    public void JoiningAGroupWhileOnTurnsTheOthersOffAndLeavingFreesIt()
    {
        var (f, group, toggles, _) = Build(allowSwitchOff: false);
        var extra = UI.CreateToggle("Extra", f.Root, "Extra", Color.Gray, Color.White, Color.White);
        Assert.True(extra.IsOn);
        // Joining is enough to claim the group: toggle 0 goes off although nothing set the extra
        // toggle after it joined.
        extra.Group = group;
        Assert.False(toggles[0].IsOn);

        extra.GameObject.SetActive(false);                 // a hidden toggle no longer counts
        // Were the extra toggle still active, this would switch it off. Hidden, it keeps its own
        // state and leaves the group's list, which is back to 3.
        toggles[1].IsOn = true;
        Assert.True(extra.IsOn);
        Assert.Equal(3, group.Toggles.Count);
    }

    [Fact]
    public void CheckmarkFollowsTheState()
    {
        var (_, _, toggles, _) = Build(allowSwitchOff: true);
        var check = toggles[1].Checkmark!;
        Assert.Equal(0f, check.DisplayColor.A);
        // The alpha is read with no frame in between, so the checkmark must change together with
        // the state.
        toggles[1].IsOn = true;
        Assert.Equal(1f, check.DisplayColor.A);
    }

    [Fact]
    public void NonInteractableToggleIgnoresClicks()
    {
        var (f, _, toggles, log) = Build(allowSwitchOff: false);
        log.Clear();
        toggles[1].Interactable = false;
        f.Click(At(1));
        Assert.False(toggles[1].IsOn);
        Assert.Empty(log);
    }
}
