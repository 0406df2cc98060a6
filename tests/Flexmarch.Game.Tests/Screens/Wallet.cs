/*
 * These tests drive the coin wallet through payments, purchases and refusals, and check two
 * things: the stored balance, which changes at once, and the display, which catches up over later
 * frames. Each test starts a fresh WalletScene, makes a wallet call, then steps the host one frame
 * at a time and records the look of the badge and label. Assertions on timing, peak size and
 * colour are made on that recording afterwards.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Screens;

public class Wallet
{
    /// <summary>One frame's look of the balance: the badge's scale, the label's colour and text.</summary>
    private readonly record struct Look(float Scale, Color Color, string Text);

    /// <summary>
    /// Steps the host at 60 frames per second and records after each step, so the first entry is
    /// already one frame past the wallet call and the last is the state at the end of the period.
    /// </summary>
    private static List<Look> Watch(WalletScene s, double seconds)
    {
        var looks = new List<Look>();
        int frames = (int)Math.Ceiling(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            s.Host.Frame();
            looks.Add(new Look(s.Badge.LocalScale.X, s.Label.Color, s.Label.Text));
        }
        return looks;
    }

    private static Look Extreme(List<Look> looks, bool grows)
    {
        var best = looks[0];
        // The strict comparison keeps the first of equal extremes, so the colour is read from the
        // frame where the pulse first reaches its peak.
        foreach (var l in looks)
            if (grows ? l.Scale > best.Scale : l.Scale < best.Scale) best = l;
        return best;
    }

    private static void AssertNear(Color expected, Color actual, string what)
        => Assert.True(MathF.Abs(expected.R - actual.R) < 0.02f && MathF.Abs(expected.G - actual.G) < 0.02f && MathF.Abs(expected.B - actual.B) < 0.02f,
            $"{what}: expected {expected}, saw {actual}");

    [Fact]
    public void AFreshInstallShowsOneCoinAndAWalletWithoutADisplayStillPaysAndSpends()
    {
        var s = WalletScene.Start();
        Assert.Equal("1", s.Label.Text);
        Assert.Same(s.Wallet, ServiceLocator.Get<CoinsManager>());

        // The sums run 10 + 5 + 5 = 20, so buying at 20 empties the wallet exactly and the next
        // purchase, even at 1, is refused.
        var bare = WalletScene.Start(coins: 10, withDisplay: false);
        bare.Wallet.Level_DropCoins(5);
        bare.Wallet.AddCoins(5);
        Assert.True(bare.Wallet.BuyItem(20));
        Assert.False(bare.Wallet.BuyItem(1));
        Assert.Equal(0, bare.Wallet.GetCurrentCoins());
    }

    /// <summary>
    /// Only a positive amount counts as a gain. Zero is shown like a loss, shrinking to 0.8 in red,
    /// though the balance stays at 100.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    public void AddCoinsFlashesPulsesCountsAndVibratesWithTheCoinPattern(int amount, bool gain)
    {
        var s = WalletScene.Start(coins: 100);
        s.Wallet.AddCoins(amount);

        Assert.Equal(100 + amount, Prefs.GetInt("Coins"));
        Assert.False(s.Host.Runtime.Store.IsDirty, "a payment is saved with its write");
        Assert.Contains("getCoins", s.Services.Heard());
        // The stored balance is already new here while the label still shows the old one; the
        // label moves only as frames run.
        Assert.Equal("100", s.Label.Text);

        var looks = Watch(s, 1.0);
        var peak = Extreme(looks, grows: gain);
        Assert.Equal(gain ? 1.2f : 0.8f, peak.Scale, 0.01f);
        AssertNear(gain ? CoinsAnimation.Green : CoinsAnimation.Red, peak.Color, "the flash at the pulse's peak");
        Assert.Equal((100 + amount).ToString(), looks[^1].Text);
        Assert.Equal(1f, looks[^1].Scale, 0.001f);
        AssertNear(Color.White, looks[^1].Color, "the label after the flash");
        Assert.Equal(2, s.Services.Android.VibrationCount);
    }

    [Fact]
    public void APurchaseTheBalanceCoversSpendsItAndOneCoinShortIsRefused()
    {
        var s = WalletScene.Start(coins: 100);
        Assert.False(s.Wallet.BuyItem(101));
        Assert.Equal(100, Prefs.GetInt("Coins"));
        Assert.Empty(s.Services.Heard());
        Assert.True(s.Host.Log.Contains("AndroidHaptic: Warning Feedback"));
        float restX = s.Label.Transform.LocalPosition.X;
        var looks = new List<(Look Look, float X)>();
        // A local loop stands in for Watch because the label's sideways position is needed as
        // well, to see it shake and come back to rest.
        for (int i = 0; i < 60; i++)
        {
            s.Host.Frame();
            looks.Add((new Look(s.Badge.LocalScale.X, s.Label.Color, s.Label.Text), s.Label.Transform.LocalPosition.X));
        }
        Assert.All(looks, l => Assert.Equal("100", l.Look.Text));
        // A refusal grows the badge as a gain does, but turns the label red, so size alone does
        // not tell the two apart.
        Assert.Equal(1.2f, looks.Max(l => l.Look.Scale), 0.01f);
        Assert.Contains(looks, l => l.Look.Color.G < 0.1f && l.Look.Color.R > 0.9f);
        Assert.Contains(looks, l => MathF.Abs(l.X - restX) > 1f);
        Assert.Equal(restX, looks[^1].X, 0.01f);
        AssertNear(Color.White, looks[^1].Look.Color, "the label after the warning");

        Assert.True(s.Wallet.BuyItem(100), "a cost equal to the balance is affordable");
        Assert.Equal(0, Prefs.GetInt("Coins"));
        Assert.False(s.Host.Runtime.Store.IsDirty);
        Assert.Equal("0", Watch(s, 1.0)[^1].Text);
    }

    /// <summary>
    /// A cost of zero passes even though nothing is spent, and the display still plays the loss
    /// pulse while the text stays at 30 throughout.
    /// </summary>
    [Fact]
    public void AFreePurchaseSucceedsAndShowsAsALoss()
    {
        var s = WalletScene.Start(coins: 30);
        Assert.True(s.Wallet.BuyItem(0));
        var looks = Watch(s, 1.0);
        var low = Extreme(looks, grows: false);
        Assert.Equal(0.8f, low.Scale, 0.01f);
        AssertNear(CoinsAnimation.Red, low.Color, "a free purchase's flash");
        Assert.All(looks, l => Assert.Equal("30", l.Text));
    }

    [Fact]
    public void TheFirstLevelPaymentShowersTenCoinsToTheBalanceAndTheSecondOnlyCounts()
    {
        var s = WalletScene.Start();
        s.Wallet.Level_DropCoins(110);
        // One coin exists at the spawn point as soon as the call returns; the others appear during
        // the frames that follow, which is why the loop below collects them.
        Assert.Single(s.Coins());
        Assert.Equal(s.Spawn.Position, s.Coins()[0].Position);
        Assert.Contains("coinDrop", s.Services.Heard());
        Assert.Equal(111, Prefs.GetInt("Coins"));

        var seen = new HashSet<Transform>();
        var lastPlace = new Dictionary<Transform, Vector3>();
        for (int i = 0; i < 180; i++)
        {
            foreach (var coin in s.Coins())
            {
                seen.Add(coin);
                // Written before each frame and overwritten while the coin lives, so what remains
                // is its last position before it vanished. That must lie within 1 unit of the end
                // point.
                lastPlace[coin] = coin.Position;
            }
            s.Host.Frame();
        }
        Assert.Equal(CoinsAnimation.ShowerCoins, seen.Count);
        Assert.Empty(s.Coins());
        Assert.All(lastPlace.Values, p => Assert.True(Vector3.Distance(p, s.Final.Position) < 1f, $"a coin vanished at {p}, short of the balance"));
        Assert.Equal("111", s.Label.Text);

        s.Wallet.Level_DropCoins(10);
        Assert.Empty(s.Coins());
        var looks = Watch(s, 1.0);
        Assert.Equal(1.2f, Extreme(looks, grows: true).Scale, 0.01f);
        Assert.Equal("121", looks[^1].Text);
        Assert.Equal(121, Prefs.GetInt("Coins"));
    }

    /// <summary>
    /// The expected times fit 0.05 s per coin, taken by size and not by sign, held between 0.3 and
    /// 2 s: 10 coins give 0.5, while 110 would give 5.5 and is cut to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3)]
    [InlineData(6, 0.3)]
    [InlineData(10, 0.5)]
    [InlineData(-10, 0.5)]
    [InlineData(110, 2.0)]
    public void ALevelPaymentPulsesGreenForAsLongAsItCounts(int amount, double seconds)
    {
        var s = WalletScene.Start(coins: 200);
        s.Wallet.Level_DropCoins(amount);
        var looks = Watch(s, 3.0);
        // The badge holds its grown size for the count, then starts back.
        int held = looks.FindIndex(l => l.Scale > 1.199f);
        // The search starts at the first full-size frame, otherwise the small scales of the
        // growing phase would match. Dividing the index by 60 turns it into seconds.
        int release = looks.FindIndex(held, l => l.Scale < 1.199f);
        Assert.InRange(release / 60.0, seconds, seconds + 0.05);
        AssertNear(CoinsAnimation.Green, looks[held].Color, "the pulse, whatever the sign");
        int counted = looks.FindIndex(l => l.Text == (200 + amount).ToString());
        // The count eases out, so its last whole coin shows a little before the end.
        Assert.InRange(counted / 60.0, amount == 0 ? 0 : seconds * 0.6, seconds + 0.02);
    }

    [Fact]
    public void APaymentLandingDuringACountCountsOnFromTheShownValueToTheWholeBalance()
    {
        var s = WalletScene.Start(coins: 0);
        s.Wallet.Level_DropCoins(100);
        s.Host.Advance(1.0);
        int shown = int.Parse(s.Label.Text);
        Assert.InRange(shown, 1, 99);

        s.Wallet.Level_DropCoins(110);
        s.Host.Frame();
        // The first frame after the second payment must carry on from the shown number. Jumping
        // ahead to 100, or falling back to 0, would leave this narrow range unless the count was
        // already close to it.
        Assert.InRange(int.Parse(s.Label.Text), shown, shown + 10);
        var looks = Watch(s, 3.0);
        Assert.Equal("210", looks[^1].Text);
        Assert.Equal(210, Prefs.GetInt("Coins"));
    }
}
