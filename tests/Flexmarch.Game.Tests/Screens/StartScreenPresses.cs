using Flexmarch.Content;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Screens;

/// <summary>
/// The real game scene's start screen pressed with the finger, as a player does: every button there does its own
/// job, and none lets the press through to the tap-anywhere panel underneath, which would start the run.
/// </summary>
public class StartScreenPresses
{
    private static HeadlessHost Open()
    {
        var host = CoreFixture.NewGame();
        host.Runtime.Store.SetInt("Coins", 5000);
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.Frames(3);
        return host;
    }

    private static T Named<T>(string name) where T : Component
    {
        foreach (var c in GameObject.FindObjectsOfType<T>(includeInactive: true))
            if (c.GameObject.Name == name) return c;
        throw new Xunit.Sdk.XunitException($"the scene has no {typeof(T).Name} named {name}");
    }

    [Theory]
    [InlineData("Setting", "SettingsPanel")]
    [InlineData("TasksButton", "TaskPanel")]
    public void AButtonOpensItsPanelAndTheRunWaits(string button, string panel)
    {
        var host = Open();
        var flow = ServiceLocator.Get<GameManager>();
        Pointing.Tap(host, Named<Button>(button));
        host.Frames(2);
        Assert.True(Named<Image>(panel).GameObject.ActiveInHierarchy, $"{button} should open {panel}");
        Assert.True(flow.InstructionUI.ActiveSelf, $"a press on {button} started the run");
    }

    [Fact]
    public void AnUpgradeIsBoughtWithoutStartingTheRun()
    {
        var host = Open();
        var flow = ServiceLocator.Get<GameManager>();
        Pointing.Tap(host, Named<Button>("StrengthUpgrade"));
        Assert.Equal(2, PlayerPreManager.PlayerMuscle_Level);
        Assert.True(flow.InstructionUI.ActiveSelf);
    }

    [Fact]
    public void TheFirstPressOnTheCardClosesItAndRunsWhileItIsHeld()
    {
        var host = Open();
        var flow = ServiceLocator.Get<GameManager>();
        var runner = GameObject.FindWithTag("Player")!.Transform;
        var start = runner.Position;

        // "Hold to run": the press that closes the card is the runner's first press, not a tap to be repeated.
        host.Pointer(true, 540f, 1300f);
        host.Frames(40);
        Assert.False(flow.InstructionUI.ActiveSelf);
        Assert.True(flow.isGameRunning);
        var held = runner.Position;
        Assert.True(Vector3.Distance(start, held) > 1f, $"the runner stood still while the first press was held ({start} to {held})");

        host.Pointer(false, 540f, 1300f);
        host.Frames(10);
        var stopped = runner.Position;
        host.Frames(20);
        Assert.True(Vector3.Distance(stopped, runner.Position) < 0.05f, "the runner should stop once the finger lifts");
    }

    [Fact]
    public void AClaimableTaskShowsAGreenButtonUnderItsWhiteTextAndNoBareTrack()
    {
        var host = CoreFixture.NewGame();
        host.Runtime.Platform.LocalNow = () => new DateTime(2027, 1, 1, 10, 0, 0);
        host.Runtime.Store.SetInt("LastUpdateDay", 1);
        host.Runtime.Store.SetInt("LevelsPlayedToday", 10);
        host.Runtime.Store.SetInt("BossFightsToday", 3);
        host.Runtime.Store.SetFloat("PlayTime", 1800f);
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.Frames(3);
        Pointing.Tap(host, Named<Button>("TasksButton"));
        host.Frames(30); // the press tint settles

        for (int n = 1; n <= 5; n++)
        {
            var row = Named<Image>("Task" + n).Transform;
            var claim = row.Find("Claim")!.GetComponent<Button>()!;
            Assert.True(claim.Interactable, $"task {n} should be claimable");
            var drawn = claim.TargetGraphic!.DisplayColor;
            var text = claim.GetComponentInChildren<Label>()!;
            Assert.Equal("Claim", text.Text);
            Assert.True(drawn.R + drawn.G + drawn.B < 2.4f, $"task {n}'s button {drawn} washes out its white text");
            // A met goal may hide its fill (the ten-levels row keeps it full); the track never stays on alone.
            if (row.Find("Track") is { } track)
                Assert.Equal((row.Find("Fill") ?? track.Find("Fill"))!.GameObject.ActiveSelf, track.GameObject.ActiveSelf);
        }
    }
}
