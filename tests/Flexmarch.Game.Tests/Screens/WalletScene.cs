/*
 * Builds the scene the wallet tests run in and exposes its parts as fields. Start seeds the stored
 * balance, registers the scene and loads it; loading calls Build, which fills the fields, and one
 * frame then runs before the test gets the object. Without a display, the label, badge and point
 * fields stay null and only the wallet and services can be used.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;
using Flexmarch.Game.Tests.CourseItems;

namespace Flexmarch.Game.Tests.Screens;

/// <summary>A screen with the wallet and its balance display (badge, label, coin template, spawn and end points) and the audio and vibration services.</summary>
internal sealed class WalletScene
{
    public HeadlessHost Host = null!;
    public CourseServices Services = null!;
    public CoinsManager Wallet = null!;
    public CoinsAnimation Display = null!;
    public Label Label = null!;
    public Transform Badge = null!;
    public Transform Spawn = null!;
    public Transform Final = null!;

    /// <summary>
    /// A null balance leaves the store untouched, as on a fresh install, where the wallet shows 1;
    /// passing 0 stores a real zero. The value is written before the load so the wallet finds it
    /// when it starts.
    /// </summary>
    public static WalletScene Start(int? coins = null, bool withDisplay = true)
    {
        var s = new WalletScene { Host = CoreFixture.NewGame() };
        if (coins is { } c) s.Host.Runtime.Store.SetInt("Coins", c);
        s.Host.AddScene("Wallet", _ => s.Build(withDisplay));
        s.Host.AddScene("Other", _ => { });
        s.Host.Load("Wallet");
        s.Host.Frame();
        return s;
    }

    private void Build(bool withDisplay)
    {
        Services = CourseServices.Add(Host);
        Services.Audio.clips.Add(Services.Sounds.Clip("getCoins"));
        Services.Audio.clips.Add(Services.Sounds.Clip("coinDrop"));
        new GameObject("HandleServiceLocator").AddComponent<HandleServiceLocator>();
        var walletObject = new GameObject("CoinsManager");
        Wallet = walletObject.AddComponent<CoinsManager>();
        if (!withDisplay) return;

        var root = UI.CreateCanvas("Canvas").Transform;
        var badge = UI.CreateImage("Badge", root, Color.Black);
        Badge = badge.Transform;
        Label = UI.CreateLabel("Balance", Badge, "", 40f, Color.White);
        Spawn = UI.CreateElement("Spawn", root).Transform;
        // The two points lie far apart, 440 across and 840 up, so a coin that disappears early
        // cannot pass for one that arrived.
        Spawn.Position = new Vector3(540f, 960f, 0f);
        Final = UI.CreateElement("Final", root).Transform;
        Final.Position = new Vector3(100f, 1800f, 0f);
        var coin = GameObject.CreateTemplate("Coin");
        coin.AddComponent<RectTransform>();
        coin.AddComponent<Image>();

        Display = walletObject.AddComponent<CoinsAnimation>();
        Display.coinsText = Label;
        Display.coinPrefab = coin;
        Display.spawnPosition = Spawn;
        Display.finalPosition = Final;
        // This link is what gives the wallet a display; the early return above leaves it unset.
        Wallet.coinsAnimation = Display;
    }

    /// <summary>Live coins of the shower (copies of the template under the spawn point's parent).</summary>
    public List<Transform> Coins()
    {
        var list = new List<Transform>();
        var parent = Spawn.Parent!;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // Coins already marked for destruction are skipped even while they still hang under
            // the parent, so a landed coin is not counted as live.
            if (child.GameObject.Name.StartsWith("Coin", StringComparison.Ordinal) && !child.GameObject.IsPendingDestroy) list.Add(child);
        }
        return list;
    }
}
