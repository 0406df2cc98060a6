/*
 * Checks that the ad service outlives a scene load as a single live object, and that pausing the
 * runtime reaches its mediation.
 */
namespace Flexmarch.Game.Tests.Monetisation;

public class ServiceInstance
{
    [Fact]
    public void ASecondCopyDestroysItselfAndLeavesTheKeptServiceAlone()
    {
        var f = new AdsFixture();
        var first = f.Ads;
        f.Mediation.Unit.FinishLoad();
        f.RunTo(61);
        var got = new List<string>();
        first.ShowInterstitial(() => got.Add("closed"), null);

        f.Host.Runtime.Scenes.LoadSceneAsync("Game");
        f.Host.Frames(3);
        Assert.Same(first, AdsService.Instance);
        Assert.True(EngineObject.IsAlive(first));
        // The fixture's Ads is read again after the load and is now the second copy, so it differs
        // from first; the open interstitial still has to close through the kept one.
        Assert.False(EngineObject.IsAlive(f.Ads));
        Assert.Single(f.Mediation.Units);
        Assert.False(f.Mediation.Unit.Destroyed);

        f.Mediation.Unit.Close();
        Assert.Equal(["closed"], got);
    }

    [Fact]
    public void PauseIsForwardedToTheMediation()
    {
        var f = new AdsFixture();
        f.Host.Runtime.SetPaused(true);
        f.Host.Runtime.SetPaused(false);
        Assert.Equal(["paused True", "paused False"], f.Mediation.Calls.Where(c => c.StartsWith("paused", StringComparison.Ordinal)));
    }
}
