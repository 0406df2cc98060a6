/*
 * Keeps the ad test screen live once it is built. The scene builder sets the status label and
 * registers each button; Start then reads the button name to press from the environment. Update
 * makes that press once and rewrites the status line from the ad service and the remove-ads
 * setting.
 */
using System.Text;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>The advertisement test scene's status line, its review-prompt button and the scripted press for unattended runs.</summary>
public sealed class AdsTestPanel : Behaviour
{
    public const string EnvironmentVariable = "FLEXMARCH_ADSTEST";

    public Label status = null!;

    /// <summary>
    /// Ordinal comparison: the scripted name must match a button's name in exact case.
    /// </summary>
    private readonly Dictionary<string, Button> _buttons = new(StringComparer.Ordinal);
    private readonly StringBuilder _text = new();
    private string? _scripted;
    private float _elapsed;
    private float _refresh;

    public void Register(string name, Button button) => _buttons[name] = button;

    protected override void Start() => _scripted = Environment.GetEnvironmentVariable(EnvironmentVariable);

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        if (_scripted is not null && _elapsed >= 2f)
        {
            if (_buttons.TryGetValue(_scripted, out var b)) b.OnClick.Invoke();
            else Log.Warning($"{EnvironmentVariable}: no button named {_scripted}.");
            // Cleared whether or not the button was found, so the press or the warning happens
            // only once.
            _scripted = null;
        }

        // Starts at zero, so the first frame fills the line; after that it is rebuilt about four
        // times a second.
        _refresh -= Time.UnscaledDeltaTime;
        if (_refresh > 0f) return;
        _refresh = 0.25f;
        var ads = AdsService.Instance;
        _text.Clear();
        _text.Append("mediation ").Append(ads is not null && ads.IsInitialized ? "ready" : "starting");
        _text.Append("  ·  rewarded ").Append(ads is not null && ads.RewaredAdAvailable ? "loaded" : "none");
        _text.Append("\ninterstitial ").Append(ads is not null && ads.InterstitialAdAvailable ? "loaded" : "none");
        _text.Append("  ·  ads ").Append(PlayerPreManager.RemoveAds ? "removed" : "on");
        string shown = _text.ToString();
        if (shown != status.Text) status.Text = shown;
    }

    /// <summary>Runs the review prompt as its fifth start would, whatever was stored before.</summary>
    public void RunReviewPrompt()
    {
        Prefs.DeleteKey(RateUsManager.ReviewShownKey);
        // One below the trigger, so the next counted start reaches it. Both stored values are
        // changed before the manager exists, so it can't read the old ones.
        Prefs.SetInt(RateUsManager.LevelCountKey, RateUsManager.TriggerLevelCount - 1);
        new GameObject("RateUsManager").AddComponent<RateUsManager>().storeHost = Services.ServiceSettings.Current.StoreHost;
    }
}
