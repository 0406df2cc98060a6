/*
 * Builds the ad test screen by hand: first the services and notices, then the store object, then
 * the canvas with its title, status label and buttons. One table drives the buttons, pairing a
 * name and caption with the method a press runs. AdsTestPanel receives the status label and the
 * buttons by name, and does the work that happens after the build.
 */
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Content.Services;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// The advertisement test scene (--scene AdsTest): the developer's panel of ad buttons, plus the remove-ads
/// purchase and the review prompt, over the same services and notices the game scene uses. A status line shows
/// what the mediation has ready. FLEXMARCH_ADSTEST=NAME presses the button named NAME after two seconds, for
/// unattended screenshots.
/// </summary>
public static class AdsTest
{
    public const string SceneName = "AdsTest";

    public static void Build(Scene scene)
    {
        MonetisationObjects.BuildAdsService();
        MonetisationObjects.BuildNotices();
        // Made before the button table, because the table binds directly to this IAPManager
        // instance.
        var store = new GameObject("IAPManager");
        var iap = store.AddComponent<IAPManager>();
        store.AddComponent<PurchaseHandler>();

        var canvas = UI.CreateCanvas("AdsTestUI", sortingOrder: 10);
        var background = UI.CreateImage("Background", canvas.Transform, new Color(0.93f, 0.94f, 0.97f));
        background.RectTransform.Stretch();
        var title = UI.CreateLabel("Title", canvas.Transform, "ADS TEST", CoreObjects.TitleSize * 0.8f, CoreObjects.Ink);
        title.Bold = true;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 110f));
        var status = UI.CreateLabel("Status", canvas.Transform, "", CoreObjects.CaptionSize, CoreObjects.InkSoft);
        status.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(960f, 130f));

        var panel = canvas.GameObject.AddComponent<AdsTestPanel>();
        // The panel's Update writes to this label without a null check, so it must be set here.
        panel.status = status;
        var sample = canvas.GameObject.AddComponent<SampleAds>();
        (string Name, string Text, Action Press)[] buttons =
        [
            ("ShowRewardedAd", "SHOW REWARDED", sample.ShowRewardedAd),
            ("ShowInterstitialAd", "SHOW INTERSTITIAL", sample.ShowInterstitialAd),
            ("LoadInterstitial", "LOAD INTERSTITIAL", sample.LoadInterstitial),
            ("LoadRewarded", "LOAD REWARDED", sample.LoadRewarded),
            ("ShowBannerAd", "SHOW BANNER", sample.ShowBannerAd),
            ("HideBanner", "HIDE BANNER", sample.HideBanner),
            ("ReloadScene", "RELOAD SCENE", sample.ReloadScene),
            ("BuyRemoveAds", "BUY REMOVE ADS", iap.BuyRemoveAds),
            ("ReviewPrompt", "REVIEW PROMPT", panel.RunReviewPrompt),
        ];
        // The table's order decides colour and place: the first seven entries get the ink colour,
        // the later ones the accent, so inserting an entry early means changing the 7.
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, text, press) = buttons[i];
            var b = UI.CreateButton(name, canvas.Transform, text, i < 7 ? CoreObjects.Ink : CoreObjects.Accent, CoreObjects.White, CoreObjects.CaptionSize, CoreObjects.ButtonRadius);
            b.GetComponentInChildren<Label>()!.Bold = true;
            // Even indices go left and odd ones right, with a new row every 170 units. Entry 8,
            // the last, lands at x −240, y −360 − 4 × 170 = −1040, alone in its row.
            b.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(i % 2 == 0 ? -240f : 240f, -360f - (i / 2) * 170f), new Vector2(440f, 130f));
            b.RectTransform.Pivot = new Vector2(0.5f, 1f);
            b.OnClick.AddPersistentListener(press);
            panel.Register(name, b);
        }
    }
}
