/*
 * Checks the small visual effects of the menus and the level: breathing, pops, notices, confetti,
 * shine, button faces, path strips and the settings gear. The tests build the objects by hand on a
 * host from NewGame, let time pass with Frame or Advance, and look at the scale, colour, alpha,
 * angle or active state at chosen moments. Many of those moments are picked just before and just
 * after a change, so altering an effect's duration means revisiting them.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

public class Effects
{
    private static HeadlessHost NewGame()
    {
        var host = CoreFixture.NewGame();
        host.AddScene("Game", _ => { });
        host.Load("Game");
        return host;
    }

    [Fact]
    public void BreathingDrawsItsSpeedFromOneTwoOrThreeUnlessSetByHand()
    {
        var host = NewGame();
        var drawn = new HashSet<float>();
        for (int i = 0; i < 40; i++)
        {
            var b = new GameObject("B" + i).AddComponent<BreathingEffect>();
            host.Frame();
            drawn.Add(b.breathingSpeed);
            Assert.InRange(b.breathingStrength, 0.1f, 0.35f);
        }
        // The speeds are drawn at random, so the test asks that nothing else appears, not that all
        // three values do.
        Assert.Subset(new HashSet<float> { 1f, 2f, 3f }, drawn);

        var manual = new GameObject("M").AddComponent<BreathingEffect>();
        // Set before the first frame, because that is when the speed would be drawn and the
        // hand-set values lost.
        manual.setManual = true;
        manual.breathingSpeed = 7f;
        manual.breathingStrength = 0.5f;
        host.Frame();
        Assert.Equal((7f, 0.5f), (manual.breathingSpeed, manual.breathingStrength));
        Assert.Equal(1f, manual.Transform.LocalScale.Z);
    }

    /// <summary>
    /// The strength is clamped to 0.05 to 0.07: 0.2 comes down to the upper bound and 0 is raised
    /// to the lower one.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.07f)]
    [InlineData(0f, 0.05f)]
    public void ShakingBreathingKeepsItsStrengthBetweenFiveAndSevenHundredths(float set, float kept)
    {
        var host = NewGame();
        var e = new GameObject("E").AddComponent<BreathingShakingEffect>();
        e.breathingStrength = set;
        host.Frame();
        Assert.Equal(kept, e.breathingStrength);
    }

    [Fact]
    public void APopRisesToOnePointTwoThenSettlesAtOne()
    {
        var host = NewGame();
        var go = new GameObject("Panel");
        // The object stays inactive until the duration is set, because the pop begins on
        // activation, as the scale of zero right after SetActive shows.
        go.SetActive(false);
        var pop = go.AddComponent<PopUPEffect>();
        pop.totalDuration = 1f;
        go.SetActive(true);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        host.Advance(0.4);
        Assert.Equal(1.2f, go.Transform.LocalScale.X, 2);
        // Brings the total to 1.05 s, just past the duration of 1 s, so the scale must have
        // settled at exactly one.
        host.Advance(0.65);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }

    [Fact]
    public void ANoticeForNothingIsRedAndFadesAway()
    {
        var host = NewGame();
        var canvas = UI.CreateCanvas("UI");
        // The notice fills in the template's label and fades its canvas group, so the template
        // needs both.
        var template = GameObject.CreateTemplate("Notice");
        template.AddComponent<RectTransform>();
        template.AddComponent<CanvasGroup>();
        UI.CreateLabel("Text", template.Transform, "", 40f, Color.White);
        var notices = canvas.GameObject.AddComponent<CollectibleNotificationUI>();
        notices.notificationPrefab = template;
        notices.notificationParent = canvas.Transform;

        notices.ShowNotification("Junk Food", 0f);
        notices.ShowNotification("Creatine", 2.5f);
        var labels = canvas.GetComponentsInChildren<Label>();
        // The amount is written without padding, as 0 and 2.5. A gain has to be above zero, so an
        // amount of exactly 0 takes the loss colour.
        Assert.Equal(["Junk Food (0)", "Creatine (2.5)"], labels.Select(l => l.Text));
        Assert.Equal([CollectibleNotificationUI.Loss, CollectibleNotificationUI.Gain], labels.Select(l => l.Color));
        // About 2 s in, the notice is halfway through its fade; by 2.6 s it has been removed, not
        // just made transparent.
        host.Advance(2.0);
        Assert.InRange(canvas.GetComponentsInChildren<CanvasGroup>()[0].Alpha, 0.4f, 0.6f);
        host.Advance(0.6);
        Assert.Empty(canvas.GetComponentsInChildren<Label>());
    }

    [Fact]
    public void AConfettiBurstIsGoneOnePointSevenFiveSecondsAfterItStarts()
    {
        var host = NewGame();
        var canvas = UI.CreateCanvas("UI");
        var layer = UI.CreateElement("Layer", canvas.Transform);
        layer.Stretch();
        var template = GameObject.CreateTemplate("Piece");
        template.AddComponent<RectTransform>();
        template.AddComponent<Image>();
        var go = new GameObject("Win", canvas.Transform);
        // Kept inactive while the fields are filled in, because activation makes the 30 pieces at
        // once from the template and the sprites.
        go.SetActive(false);
        var burst = go.AddComponent<UIConfetti>();
        burst.confettiParent = layer.Transform;
        burst.confettiPrefab = template;
        burst.confettiSprites = [new Texture(1, 1, [255, 255, 255, 255])];
        go.SetActive(true);
        Assert.Equal(30, layer.Transform.ChildCount);
        // The two checks, at 1.7 s and 1.8 s, bracket the moment at 1.75 s when the pieces are
        // removed together.
        host.Advance(1.7);
        Assert.Equal(30, layer.Transform.ChildCount);
        host.Advance(0.1);
        Assert.Equal(0, layer.Transform.ChildCount);
    }

    /// <summary>
    /// With no element assigned, both effects must skip their start-up; a count of zero tweens
    /// shows that they started no animation.
    /// </summary>
    [Fact]
    public void ShineAndHandWithoutAnElementDoNothing()
    {
        var host = NewGame();
        new GameObject("Shine").AddComponent<ShineEffect>();
        new GameObject("Hand").AddComponent<HandCursorMovement>();
        host.Frames(3);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void AShinePassesThenHidesAndComesBackAfterItsDelay()
    {
        var host = NewGame();
        var canvas = UI.CreateCanvas("UI");
        var shine = UI.CreateImage("Shine", canvas.Transform, Color.White);
        var e = canvas.GameObject.AddComponent<ShineEffect>();
        e.uiElement = shine.RectTransform;
        e.startPoint = new Vector2(-100f, 0f);
        e.endPoint = new Vector2(100f, 0f);
        host.Frame();
        Assert.True(shine.GameObject.ActiveSelf);
        // A pass takes about a second. Afterwards the image is both hidden and back at its start
        // point, ready for the next pass, which has begun by the time two more seconds are over.
        host.Advance(1.05);
        Assert.Equal((false, new Vector2(-100f, 0f)), (shine.GameObject.ActiveSelf, shine.RectTransform.AnchoredPosition));
        host.Advance(2.0);
        Assert.True(shine.GameObject.ActiveSelf);
    }

    [Fact]
    public void TwoQuickClicksOnAFaceButtonEndOnTheFirstFaceWithTheFlagBack()
    {
        var host = NewGame();
        var canvas = UI.CreateCanvas("UI");
        var button = UI.CreateButton("B", canvas.Transform, "", Color.Black, Color.White);
        var first = new GameObject("First", button.Transform);
        var second = new GameObject("Second", button.Transform);
        second.SetActive(false);
        var faces = button.GameObject.AddComponent<ToggleButtonEffect>();
        faces.InitialState = first;
        faces.FinalState = second;
        faces.addToggleEffect = true;
        host.Frame();

        button.OnClick.Invoke();
        Assert.True(faces.isFinalStateActive);
        // The second click comes while the first swap is still animating. The flag flips at once
        // with each click, but the faces need time, so they are read after a full second.
        host.Advance(0.1);
        button.OnClick.Invoke();
        Assert.False(faces.isFinalStateActive);
        host.Advance(1.0);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);

        // Init plays the swap to the second face without touching the flag, which stays false.
        faces.Init();
        host.Advance(1.0);
        Assert.Equal((false, true, false), (first.ActiveSelf, second.ActiveSelf, faces.isFinalStateActive));
    }

    [Fact]
    public void StripsPopOneAfterAnother()
    {
        var host = NewGame();
        var strips = new[] { new GameObject("A").Transform, new GameObject("B").Transform, new GameObject("C").Transform };
        var path = new GameObject("Path").AddComponent<DistancePathEffect>();
        path.colorStrips = strips;
        host.Frame();
        path.StarPathEffect();
        // Early enough that the first strip is already growing while the third still waits for its
        // turn and is at exactly 1.
        host.Advance(0.05);
        Assert.True(strips[0].LocalScale.X > 1.05f);
        Assert.Equal(1f, strips[2].LocalScale.X);
        host.Advance(2);
        Assert.All(strips, s => Assert.Equal(Vector3.One, s.LocalScale));
    }

    [Fact]
    public void TheGearTurnsTheFullWayAndBack()
    {
        var host = NewGame();
        var canvas = UI.CreateCanvas("UI");
        var gear = UI.CreateElement("Gear", canvas.Transform);
        var effect = canvas.GameObject.AddComponent<SettingGearEffect>();
        effect.gearTransform = gear;
        effect.rotationAngle = 360f;
        effect.OpenSettings();
        host.Advance(0.25);
        // A full turn of 360 degrees reads as 0 again at its end, so the angle is sampled near
        // 180, halfway through, to show that the gear moves at all.
        Assert.InRange(gear.Transform.LocalEulerAngles.Z, 150f, 210f);
        // Lets the opening turn finish before closing, so the way back starts from the full angle.
        host.Advance(0.3);
        effect.CloseSettings();
        host.Advance(0.6);
        Assert.Equal(0f, gear.Transform.LocalEulerAngles.Z, 1);
    }
}
