/*
 * Checks how ServiceSettings.Load combines the shipped settings with an optional override file:
 * the theory writes its JSON into a temporary folder, loads both, and compares the result with a
 * load of the shipped file alone.
 */
using Flexmarch.Content.Services;

namespace Flexmarch.Game.Tests.Monetisation;

public class Settings : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's override file, and
    /// Dispose removes the folder with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("flexmarch-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void TheShippedSettingsLeaveTheProbeUnsetAndNothingFailing()
    {
        var s = ServiceSettings.Load(ServiceSettings.ShippedPath, null);
        Assert.Equal("", s.ProbeAddress);
        Assert.Matches("^[a-z0-9]{9}$", s.AppKey);
        Assert.Matches("^[a-z0-9]{16}$", s.InterstitialAdUnitId);
        Assert.False(s.AdsFailInit || s.AdsFailLoad || s.AdsFailShow || s.PurchasesFailInit || s.PurchasesFailPurchase || s.ReviewFailRequest || s.ReviewFailLaunch);
        Assert.NotNull(RateUsManager.StorePageAddress(s.StoreHost));
    }

    /// <summary>
    /// The word "yes" is no JSON boolean, so failLoad stays false, and text that does not parse
    /// leaves the shipped values in force.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "failLoad": true }, "probe": { "address": "http://127.0.0.1:8080/" } }""", true, "http://127.0.0.1:8080/")]
    [InlineData("""{ "ads": { "failLoad": "yes" } }""", false, "")]
    [InlineData("""{ not json""", false, "")]
    public void AnOverrideInTheDataFolderChangesOnlyWhatItSets(string json, bool failLoad, string probe)
    {
        var overrides = Path.Combine(_folder, ServiceSettings.FileName);
        File.WriteAllText(overrides, json);
        _ = new HeadlessHost();
        var s = ServiceSettings.Load(ServiceSettings.ShippedPath, overrides);
        Assert.Equal((failLoad, probe), (s.AdsFailLoad, s.ProbeAddress));
        Assert.Equal(ServiceSettings.Load(ServiceSettings.ShippedPath, null).AppKey, s.AppKey);
    }
}
