using System.Text.Json;
using System.Text.Json.Nodes;

namespace Flexmarch.Content.Services;

/// <summary>
/// The settings of the platform services: the mediation's application key and interstitial unit, the probe's
/// address, the store's web host, and the failures the simulated services can be told to make. The game ships
/// Data/services.json; a services.json in the player's data folder overrides any of its values, so a tester can
/// switch a failure on without rebuilding. Unset or unreadable values keep their shipped defaults.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    public string AppKey { get; private set; } = "";
    public string InterstitialAdUnitId { get; private set; } = "";
    public bool AdsFailInit { get; private set; }
    public bool AdsFailLoad { get; private set; }
    public bool AdsFailShow { get; private set; }
    public string ProbeAddress { get; private set; } = "";
    public bool PurchasesFailInit { get; private set; }
    public bool PurchasesFailPurchase { get; private set; }
    public bool ReviewFailRequest { get; private set; }
    public bool ReviewFailLaunch { get; private set; }
    public string StoreHost { get; private set; } = "";

    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Data", FileName);

    /// <summary>The settings for the current runtime: the shipped file, then the override in the store's folder.</summary>
    public static ServiceSettings Current
    {
        get
        {
            var storePath = Runtime.Current.Store.FilePath;
            return Load(ShippedPath, storePath is null ? null : Path.Combine(Path.GetDirectoryName(storePath)!, FileName));
        }
    }

    /// <summary>Reads <paramref name="shipped"/>, then applies <paramref name="overrides"/> when that file exists.</summary>
    public static ServiceSettings Load(string shipped, string? overrides)
    {
        var s = new ServiceSettings();
        s.Apply(shipped, mustExist: true);
        if (overrides is not null) s.Apply(overrides, mustExist: false);
        return s;
    }

    private void Apply(string path, bool mustExist)
    {
        JsonNode? root;
        try
        {
            if (!File.Exists(path))
            {
                if (mustExist) Log.Error($"The service settings are missing from {path}; the services run without them.");
                return;
            }
            root = JsonNode.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"The service settings in {path} could not be read: {e.Message}");
            return;
        }
        if (root is not JsonObject o) return;
        AppKey = Text(o, "ads", "appKey", AppKey);
        InterstitialAdUnitId = Text(o, "ads", "interstitialAdUnitId", InterstitialAdUnitId);
        AdsFailInit = Flag(o, "ads", "failInit", AdsFailInit);
        AdsFailLoad = Flag(o, "ads", "failLoad", AdsFailLoad);
        AdsFailShow = Flag(o, "ads", "failShow", AdsFailShow);
        ProbeAddress = Text(o, "probe", "address", ProbeAddress);
        PurchasesFailInit = Flag(o, "purchases", "failInit", PurchasesFailInit);
        PurchasesFailPurchase = Flag(o, "purchases", "failPurchase", PurchasesFailPurchase);
        ReviewFailRequest = Flag(o, "review", "failRequest", ReviewFailRequest);
        ReviewFailLaunch = Flag(o, "review", "failLaunch", ReviewFailLaunch);
        StoreHost = Text(o, "review", "storeHost", StoreHost);
    }

    private static string Text(JsonObject root, string section, string key, string fallback)
        => root[section] is JsonObject s && s[key] is JsonValue v && v.TryGetValue(out string? text) ? text : fallback;

    private static bool Flag(JsonObject root, string section, string key, bool fallback)
        => root[section] is JsonObject s && s[key] is JsonValue v && v.TryGetValue(out bool flag) ? flag : fallback;
}
