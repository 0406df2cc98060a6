using Flexmarch.Content.Services;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The game scene's monetisation pieces: the kept advertisement service with its probe, the notices that answer
/// it, the store's listener and grant, the remove-ads button on the start screen, and the review prompt. The
/// build settings (application key, unit, probe address, store host) come from the service settings.
/// </summary>
public static class MonetisationObjects
{
    private static readonly Color Alarm = new(0.86f, 0.26f, 0.30f, 0.95f);

    /// <summary>Built first in the scene so the kept service exists before anything can ask it for an advertisement.</summary>
    public static AdsService BuildAdsService()
    {
        var settings = ServiceSettings.Current;
        var go = new GameObject("AdsService");
        var checker = go.AddComponent<InternetChecker>();
        checker.probeAddress = settings.ProbeAddress;
        var ads = go.AddComponent<AdsService>();
        ads.appKey = settings.AppKey;
        ads.interstitialAdUnitId = settings.InterstitialAdUnitId;
        ads.internetChecker = checker;
        return ads;
    }

    /// <summary>Everything else, once the screens exist: <paramref name="startScreen"/> is the panel shown before the run.</summary>
    public static void Build(Transform startScreen, AudioController audioButtons)
    {
        var settings = ServiceSettings.Current;
        BuildNotices();

        var store = new GameObject("IAPManager");
        var iap = store.AddComponent<IAPManager>();
        store.AddComponent<PurchaseHandler>();

        var button = UI.CreateButton("RemoveAdsButton", startScreen, "NO\nADS", CoreObjects.BadgeFill, CoreObjects.White, 34f, 60f);
        button.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-50f, -215f), new Vector2(120f, 120f));
        var text = button.GetComponentInChildren<Label>()!;
        text.Bold = true;
        text.LineSpacing = 1f;
        var strike = UI.CreateImage("Strike", button.Transform, CoreObjects.Stop, 4f);
        strike.RaycastTarget = false;
        strike.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 8f));
        strike.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        button.GameObject.AddComponent<RemoveAdsButton>();
        button.OnClick.AddPersistentListener(audioButtons.PlayButtonClickSound);
        button.OnClick.AddPersistentListener(iap.BuyRemoveAds);

        new GameObject("RateUsManager").AddComponent<RateUsManager>().storeHost = settings.StoreHost;

        if (AutoReload.Requested is float every) new GameObject("AutoReload").AddComponent<AutoReload>().everySeconds = every;
    }

    /// <summary>The loading indicator and the two notices, on a canvas above the result screens.</summary>
    public static AdNotices BuildNotices()
    {
        var canvas = UI.CreateCanvas("AdNoticesUI", sortingOrder: 30);
        var root = canvas.Transform;
        var notices = canvas.GameObject.AddComponent<AdNotices>();

        var loading = UI.CreateImage("LoadingIndicator", root, CoreObjects.BadgeFill, 50f);
        loading.RaycastTarget = false;
        loading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(340f, 100f));
        var ring = UI.CreateImage("Ring", loading.Transform, new Color(1f, 1f, 1f, 0.25f), 30f);
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(60f, 60f));
        var sweep = UI.CreateImage("Sweep", ring.Transform, CoreObjects.Accent, 30f);
        sweep.RaycastTarget = false;
        sweep.RectTransform.Stretch();
        sweep.SetFilled(FillMethod.Radial360, 0.3f, 2);
        var loadingText = UI.CreateLabel("Text", loading.Transform, "LOADING", CoreObjects.CaptionSize, CoreObjects.White);
        loadingText.Bold = true;
        loadingText.RectTransform.StretchBetween(Vector2.Zero, Vector2.One, left: 100f, right: 20f);
        loading.GameObject.SetActive(false);

        var offline = Notice(root, "NoConnectionNotice", "No connection", "Waiting for the network...", Alarm, -370f);
        var noVideo = Notice(root, "NoVideoNotice", "No video available", "Try again in a moment.", CoreObjects.BadgeFill, -370f);

        notices.loadingIndicator = loading.GameObject;
        notices.loadingSweep = sweep;
        notices.noConnectionNotice = offline;
        notices.noVideoNotice = noVideo;
        return notices;
    }

    private static GameObject Notice(Transform root, string name, string title, string line, Color fill, float y)
    {
        var card = UI.CreateImage(name, root, fill, 40f);
        card.RaycastTarget = false;
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(700f, 170f));
        var heading = UI.CreateLabel("Title", card.Transform, title, CoreObjects.BodySize, CoreObjects.White);
        heading.Bold = true;
        heading.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(660f, 64f));
        var text = UI.CreateLabel("Line", card.Transform, line, CoreObjects.CaptionSize, new Color(1f, 1f, 1f, 0.8f));
        text.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(660f, 56f));
        card.GameObject.SetActive(false);
        return card.GameObject;
    }
}
