/*
 * Checks how the static PlayerPreManager properties map onto the integers kept in Prefs. Apart
 * from the test of the starting values, the tests go in on one side and look on the other: a key
 * is written and the property read, or the property written and the key read. CoreFixture.NewGame
 * has to come first, because the properties have no instance of their own to start afresh.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class ProgressKeys
{
    [Fact]
    public void AFreshInstallationReadsLevelOneOneCoinNoUpgradesAndAds()
    {
        CoreFixture.NewGame();
        Assert.Equal(1, PlayerPreManager.CurrentLevel);
        Assert.Equal(1, PlayerPreManager.Coins);
        Assert.Equal(1, PlayerPreManager.Distance_Level);
        Assert.Equal(1, PlayerPreManager.PlayerMuscle_Level);
        Assert.False(PlayerPreManager.RemoveAds);
        Assert.Equal(20, PlayerPreManager.MaxDistanceLevel);
        Assert.False(Prefs.HasKey("CurrentLevel"), "a getter must not write its key");
    }

    /// <summary>
    /// A plain non-zero test would pass 0 and 1 but fail on 2 and -1.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void AdsCountAsRemovedOnlyForExactlyOne(int stored, bool removed)
    {
        CoreFixture.NewGame();
        Prefs.SetInt("no_ads", stored);
        Assert.Equal(removed, PlayerPreManager.RemoveAds);
    }

    [Fact]
    public void EachPropertyReadsAndWritesItsOwnKey()
    {
        CoreFixture.NewGame();
        Prefs.SetInt("Distance_Level", 6);
        Prefs.SetInt("PlayerMuscle_Level", 9);
        // The two values differ in both directions, so a property bound to the other one's key
        // would be caught.
        Assert.Equal((6, 9), (PlayerPreManager.Distance_Level, PlayerPreManager.PlayerMuscle_Level));
        PlayerPreManager.Distance_Level = 3;
        PlayerPreManager.PlayerMuscle_Level = 4;
        Assert.Equal((3, 4), (Prefs.GetInt("Distance_Level"), Prefs.GetInt("PlayerMuscle_Level")));
    }

    [Fact]
    public void WritesReachTheStoreAtOnceWithoutASave()
    {
        var host = CoreFixture.NewGame();
        PlayerPreManager.RemoveAds = false;
        // The fallback of 99 tells a stored 0 from a key that was not written.
        Assert.Equal(0, Prefs.GetInt("no_ads", 99));
        PlayerPreManager.CurrentLevel = 7;
        PlayerPreManager.Coins = -5;
        Assert.Equal(7, PlayerPreManager.CurrentLevel);
        Assert.Equal(-5, PlayerPreManager.Coins);
        Assert.True(host.Runtime.Store.IsDirty, "the accessors never save");
    }
}
