/*
 * Puts a HealthBarEffect on a headless host and checks what a hit, a heal and a re-initialisation
 * do to its bar, number and pop-up. Each test builds its own Rig, which wires the component to
 * fresh UI objects and lets the opening frames pass before the test acts. Health and texts are
 * read straight after the call, because they change inside it. Fill, colours and scales are
 * animated, so the tests step the host's clock before they read those.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>A fighter's health bar: fill, colour and number by health, the hit pop-up and the pulses.</summary>
public class HealthBar
{
    private static readonly Color Empty = new(1f, 0f, 0f);
    private static readonly Color Full = new(0f, 0.8f, 0.2f);

    private sealed class Rig
    {
        public Rig(int maxHealth = 100)
        {
            Host = new HeadlessHost();
            var canvas = UI.CreateCanvas("Card");
            Bar = UI.CreateImage("Bar", canvas.Transform, Color.White);
            Bar.SetFilled(FillMethod.Horizontal, 1f);
            Number = UI.CreateLabel("Number", canvas.Transform, "", 40f, Color.White);
            PopUp = UI.CreateLabel("PopUp", canvas.Transform, "", 40f, new Color(1f, 0.9f, 0.2f));
            PopUp.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(200f, 60f));
            Health = canvas.GameObject.AddComponent<HealthBarEffect>();
            Health.healthBarImage = Bar;
            Health.healthGradient = new Gradient(Empty, Full);
            Health.healthText = Number;
            Health.damageText = PopUp;
            Health.maxHealth = maxHealth;
            // The references and the maximum are all assigned before this first frame, so the
            // component finds them when it starts. The 0.4 s after it outlast the 0.35 s in which
            // the hit test expects the fill to settle.
            Host.Frame();
            Host.Advance(0.4);
        }

        public HeadlessHost Host { get; }
        public Image Bar { get; }
        public Label Number { get; }
        public Label PopUp { get; }
        public HealthBarEffect Health { get; }
    }

    /// <summary>
    /// Compares each channel, alpha included, to three decimals, because a colour reached by
    /// blending need not be bit-for-bit equal to its target.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }

    [Fact]
    public void InitialisingAfterANewMaximumShowsAFullBarInTheFullColourWithTheNewNumber()
    {
        var rig = new Rig();
        // The hit leaves 40 of 100, so the full bar further down can only come from Initialize.
        rig.Health.TakeDamage(60);
        rig.Host.Advance(0.4);
        rig.Health.maxHealth = 150;
        rig.Health.Initialize();
        rig.Host.Advance(0.4);
        Assert.Equal(150f, rig.Health.currentHealth);
        Assert.Equal(1f, rig.Bar.FillAmount, 3);
        Near(Full, rig.Bar.Color);
        Assert.Equal("150", rig.Number.Text);
        // Only 0.8 s have passed since the hit.
        Assert.False(rig.PopUp.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The last case separates the two numbers: 250 damage on 100 health stops at 0, yet the pop-up
    /// still shows the raw -250. A hit of zero also gets its minus sign, "-0".
    /// </summary>
    [Theory]
    [InlineData(23f, 77f, "77", "-23")]
    [InlineData(22.5f, 77.5f, "77.5", "-22.5")]
    [InlineData(0f, 100f, "100", "-0")]
    [InlineData(250f, 0f, "0", "-250")]
    public void AHitLowersTheHealthNeverBelowZeroAndShowsTheHealthLeftAndTheDamage(float damage, float left, string number, string popUp)
    {
        var rig = new Rig();
        rig.Health.TakeDamage(damage);
        // No frame has run since the hit, so health and texts must already be right here, while
        // the fill gets 0.35 s to catch up. For 23 damage it ends at 77 / 100 = 0.77.
        Assert.Equal(left, rig.Health.currentHealth);
        Assert.Equal(number, rig.Number.Text);
        Assert.Equal(popUp, rig.PopUp.Text);
        Assert.True(rig.PopUp.GameObject.ActiveSelf);
        rig.Host.Advance(0.35);
        Assert.Equal(left / 100f, rig.Bar.FillAmount, 3);
        Near(Color.Lerp(Empty, Full, left / 100f), rig.Bar.Color);
    }

    [Fact]
    public void AHitPunchesTheBarPulsesTheNumberRedAndThePopUpRisesAndIsGoneASecondLater()
    {
        var rig = new Rig();
        var start = rig.PopUp.Transform.Position;
        var numberColour = rig.Number.Color;
        // A hit of zero still plays the whole effect, and the health colours stay put, so any
        // colour change seen below belongs to the pulse.
        rig.Health.TakeDamage(0);

        // The pop-up fades in where it began.
        Assert.Equal(0f, rig.PopUp.Color.A);
        rig.Host.Advance(0.1);
        Assert.NotEqual(Vector3.One, rig.Bar.Transform.LocalScale);
        Assert.True(rig.Number.Transform.LocalScale.X > 1.05f, "the number should swell on a hit");
        Assert.True(rig.Number.Color.G < numberColour.G - 0.2f, "the number should flush red on a hit");
        Assert.InRange(rig.PopUp.Color.A, 0.3f, 0.95f);

        // Then it rises 30 while it fades out.
        rig.Host.Advance(0.5);
        Assert.True(rig.PopUp.Transform.Position.Y > start.Y + 20f, "the pop-up should rise");
        Assert.True(rig.PopUp.GameObject.ActiveSelf);

        // This makes 1.05 s since the hit.
        rig.Host.Advance(0.45);
        Assert.False(rig.PopUp.GameObject.ActiveSelf);
        // The pop-up is back at its exact start, otherwise each further hit would begin higher up.
        Assert.Equal(start, rig.PopUp.Transform.Position);
        // The pulses went there and back: the number and the bar are as they were.
        Assert.Equal(Vector3.One, rig.Number.Transform.LocalScale);
        Near(numberColour, rig.Number.Color);
        Assert.Equal(Vector3.One, rig.Bar.Transform.LocalScale);
    }

    [Fact]
    public void AHealFillsUpToTheMaximumWithAGreenPulseAndNoPopUp()
    {
        var rig = new Rig();
        rig.Health.TakeDamage(30);
        // Outlasts the hit's pop-up and red pulse, so the colour saved next is the resting one and
        // a pop-up seen after the heal would be the heal's own.
        rig.Host.Advance(1.2);
        var numberColour = rig.Number.Color;

        rig.Health.Heal(50);
        // 70 + 50 would be 120; the maximum caps it at 100.
        Assert.Equal(100f, rig.Health.currentHealth);
        Assert.Equal("100", rig.Number.Text);
        Assert.False(rig.PopUp.GameObject.ActiveSelf);
        rig.Host.Advance(0.15);
        // A green flush shows as a drop in the red channel, just as the red flush of a hit shows
        // as a drop in green.
        Assert.True(rig.Number.Color.R < numberColour.R - 0.2f, "the number should flush green on a heal");
        rig.Host.Advance(0.35);
        Assert.Equal(1f, rig.Bar.FillAmount, 3);
        Near(numberColour, rig.Number.Color);
    }
}
