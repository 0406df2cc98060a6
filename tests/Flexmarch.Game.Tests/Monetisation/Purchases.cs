/*
 * Runs purchases from the shop button through the simulated store to the saved grant, including
 * refusals, reloads and damaged receipt files. Open builds a game with its own store and scene,
 * Initialise runs frames until the store's controller exists, and a test then buys and answers the
 * confirmation held in Store.Showing. Grants are read back from Prefs or PlayerPreManager, and
 * receipts from the store or its folder. Opening a second shop on the same folder plays the part
 * of a later start.
 */
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Monetisation;

public class Purchases : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random name gives every test
    /// its own receipts and Dispose removes them.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "flexmarch-receipts-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Iap and Button are assigned by the scene builder, so after a reload they refer to the new
    /// components, while Host and Store stay the same.
    /// </summary>
    private sealed class Shop
    {
        public HeadlessHost Host = null!;
        public SimulatedStore Store = null!;
        public IAPManager Iap = null!;
        public Button Button = null!;
    }

    /// <summary>A scene with the store's listener, the grant and the remove-ads button, on a store keeping receipts in <paramref name="folder"/>.</summary>
    private static Shop Open(string? folder, bool offerCoinPack = false, Action? beforeLoad = null)
    {
        var shop = new Shop { Host = CoreFixture.NewGame() };
        shop.Store = new SimulatedStore(folder);
        // Must be set before the scene loads, so that its components meet this store from their
        // start.
        shop.Host.Runtime.Platform.Purchasing = shop.Store;
        shop.Host.AddScene("Game", _ =>
        {
            var go = new GameObject("IAPManager");
            shop.Iap = go.AddComponent<IAPManager>();
            shop.Iap.offerCoinPack = offerCoinPack;
            go.AddComponent<PurchaseHandler>();
            var canvas = UI.CreateCanvas("UI");
            shop.Button = UI.CreateButton("RemoveAdsButton", canvas.Transform, "NO ADS", Color.Black, Color.White);
            shop.Button.GameObject.AddComponent<RemoveAdsButton>();
            shop.Button.OnClick.AddPersistentListener(shop.Iap.BuyRemoveAds);
        });
        // Runs after the new game exists and before its components start, which is the only moment
        // to plant saved values that they read at start.
        beforeLoad?.Invoke();
        shop.Host.Load("Game");
        return shop;
    }

    /// <summary>
    /// Initialisation takes some frames; buying before the controller exists does nothing, so most
    /// tests wait here first.
    /// </summary>
    private static void Initialise(Shop shop) => Assert.True(shop.Host.RunUntil(() => IAPManager.controller is not null, 2), "the store should initialise");

    [Fact]
    public void BuyingRemoveAdsGrantsItAndHidesTheButtonInTheSameCallback()
    {
        var shop = Open(_folder);
        Initialise(shop);
        // Stays null if the purchase is never announced, and Assert.True rejects null as well as
        // false.
        bool? hiddenWhenAnnounced = null;
        IAPManager.OnPurchaseCompleted += _ => hiddenWhenAnnounced = !shop.Button.GameObject.ActiveSelf;
        shop.Button.OnClick.Invoke();
        Assert.NotNull(shop.Store.Showing);

        // Grant, receipt and announcement are all checked without another frame, so they must be
        // finished when Answer returns.
        shop.Store.Showing!.Answer(true);
        Assert.Equal(1, Prefs.GetInt("no_ads"));
        Assert.True(hiddenWhenAnnounced);
        Assert.True(shop.Host.Log.Contains("✅ Ads removed"));
        Assert.Equal([("remove_ads", true)], shop.Store.Receipts);
        Assert.True(File.Exists(Path.Combine(_folder, SimulatedStore.ReceiptFileName)));
        // No temporary file may remain beside the finished receipts.
        Assert.False(File.Exists(Path.Combine(_folder, SimulatedStore.ReceiptFileName + ".tmp")));
    }

    /// <summary>
    /// In the first case the player says no; in the second the player confirms and the store
    /// declines.
    /// </summary>
    [Theory]
    [InlineData(false, false, "Purchase failed: UserCancelled")]
    [InlineData(true, true, "Purchase failed: PaymentDeclined")]
    public void ACancelledOrDeclinedPurchaseGrantsNothing(bool confirm, bool decline, string logged)
    {
        var shop = Open(null);
        shop.Store.FailPurchase = decline;
        Initialise(shop);
        shop.Iap.BuyRemoveAds();
        shop.Store.Showing!.Answer(confirm);
        Assert.False(PlayerPreManager.RemoveAds);
        Assert.True(shop.Button.GameObject.ActiveSelf);
        Assert.True(shop.Host.Log.Contains(logged, LogLevel.Error));
        Assert.Empty(shop.Store.Receipts);
    }

    [Fact]
    public void WithAdsAlreadyRemovedTheButtonIsOffBeforeItsFirstFrameAndStillListens()
    {
        var shop = Open(null, beforeLoad: () => Prefs.SetInt("no_ads", 1));
        shop.Host.Frame();
        Assert.False(shop.Button.GameObject.ActiveSelf);
        Assert.True(shop.Host.Log.Contains("✅ Ads are already removed. Button disabled."));
        // The two listeners are the purchase handler and the remove-ads button, which stays
        // subscribed although it is hidden.
        Assert.Equal(2, IAPManager.ListenerCount);
    }

    [Fact]
    public void TheCoinPackIsUnavailableUnlessOfferedAndThenPaysTenThousandOnTopOfTheStoredBalance()
    {
        var shop = Open(null);
        // Before the store is initialised the call is dropped without the "unavailable" message,
        // which is why the count below is one after two calls.
        shop.Iap.BuyCoins10000();
        Assert.False(shop.Host.Log.Contains("Product not found or unavailable"));
        Initialise(shop);
        shop.Iap.BuyCoins10000();
        Assert.Null(shop.Store.Showing);
        Assert.Equal(1, shop.Host.Log.Count("Product not found or unavailable"));

        var offered = Open(null, offerCoinPack: true);
        Initialise(offered);
        offered.Iap.BuyCoins10000();
        offered.Store.Showing!.Answer(true);
        // The default of -1 tells a missing key apart from a balance of zero. The first pack gives
        // 10000 and the second adds to the stored value, giving 20000.
        Assert.Equal(10000, Prefs.GetInt("Coins", -1));
        offered.Iap.BuyCoins10000();
        offered.Store.Showing!.Answer(true);
        Assert.Equal(20000, Prefs.GetInt("Coins", -1));
        Assert.True(offered.Button.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACoinPackOnANearlyFullBalanceStopsAtTheTopInsteadOfTurningItNegative()
    {
        // Adding 10000 to a balance five below the maximum would wrap round to a negative number;
        // the sum has to stop at int.MaxValue.
        var shop = Open(null, offerCoinPack: true, beforeLoad: () => Prefs.SetInt("Coins", int.MaxValue - 5));
        Initialise(shop);
        shop.Iap.BuyCoins10000();
        shop.Store.Showing!.Answer(true);
        Assert.Equal(int.MaxValue, Prefs.GetInt("Coins", -1));
    }

    [Fact]
    public void AnUnknownProductIsAnnouncedAndGrantsNothing()
    {
        var shop = Open(null);
        // One frame lets the scene's components start before the purchase is handed to
        // ProcessPurchase directly, bypassing the store.
        shop.Host.Frame();
        var heard = new List<string>();
        IAPManager.OnPurchaseCompleted += heard.Add;
        var result = shop.Iap.ProcessPurchase(new PurchaseEventArgs(new Product(new ProductDefinition("gems_50", ProductType.Consumable), true, "$1")));
        // Even an unknown product is answered as complete and announced; only the grant is left
        // out.
        Assert.Equal(PurchaseProcessingResult.Complete, result);
        Assert.Equal(["gems_50"], heard);
        Assert.False(PlayerPreManager.RemoveAds);
        Assert.False(Prefs.HasKey("Coins"));
        Assert.True(shop.Button.GameObject.ActiveSelf);
    }

    [Fact]
    public void AfterASceneReloadOnlyTheLiveComponentsHearAPurchase()
    {
        var shop = Open(null);
        Initialise(shop);
        var oldButton = shop.Button;
        Assert.Equal(2, IAPManager.ListenerCount);
        // The reload runs the scene builder again. If the destroyed components stayed subscribed,
        // the count below would be four instead of two.
        shop.Host.Runtime.Scenes.LoadSceneAsync("Game");
        shop.Host.Frames(3);
        Assert.NotSame(oldButton, shop.Button);
        Assert.Equal(2, IAPManager.ListenerCount);

        shop.Iap.BuyRemoveAds();
        shop.Store.Showing!.Answer(true);
        Assert.False(shop.Button.GameObject.ActiveSelf);
        Assert.True(PlayerPreManager.RemoveAds);
    }

    [Fact]
    public void AKeptProductIsDeliveredAgainAtTheNextStartAndCannotBeBoughtTwice()
    {
        var first = Open(_folder);
        Initialise(first);
        first.Iap.BuyRemoveAds();
        first.Store.Showing!.Answer(true);

        // A new install of the save (the flag lost) on the same receipts.
        var second = Open(_folder);
        // The new game starts without the saved flag, so only the redelivery during initialisation
        // can set it.
        Assert.False(PlayerPreManager.RemoveAds);
        Initialise(second);
        Assert.True(PlayerPreManager.RemoveAds);
        Assert.False(second.Button.GameObject.ActiveSelf);
        second.Iap.BuyRemoveAds();
        // An owned product is refused without a confirmation being shown, and the failure is in
        // the log after the next frame.
        Assert.Null(second.Store.Showing);
        second.Host.Frame();
        Assert.True(second.Host.Log.Contains("Purchase failed: DuplicateTransaction", LogLevel.Error));
    }

    [Fact]
    public void UnreadableReceiptsAreReportedAndTheStoreStartsWithNone()
    {
        // The store has not written anything yet, so the test creates the folder itself.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, SimulatedStore.ReceiptFileName), "{ not json");
        var shop = Open(_folder);
        Initialise(shop);
        Assert.Empty(shop.Store.Receipts);
        Assert.Contains(shop.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("receipts", StringComparison.Ordinal));
    }

    [Fact]
    public void ABrokenReceiptsFileIsKeptAsideAndTheBackupsPurchasesAreRestored()
    {
        var first = Open(_folder);
        Initialise(first);
        first.Iap.BuyRemoveAds();
        first.Store.Showing!.Answer(true);
        var path = Path.Combine(_folder, SimulatedStore.ReceiptFileName);
        // The good receipts are copied to the backup before the main file is spoilt, leaving the
        // backup as the only source of the purchase.
        File.Copy(path, path + ".bak", true);
        File.WriteAllText(path, "{ not json");

        var second = Open(_folder, offerCoinPack: true);
        // Checked before Initialise, so the receipts must already be restored when the shop is
        // open.
        Assert.Equal([("remove_ads", true)], second.Store.Receipts);
        // The damaged file is kept under a new name with its content unchanged, so nothing is lost
        // by the restore.
        var kept = Assert.Single(Directory.GetFiles(_folder, SimulatedStore.ReceiptFileName + ".broken-*"));
        Assert.Equal("{ not json", File.ReadAllText(kept));

        // A purchase afterwards keeps both records: the restored one and the new one.
        Initialise(second);
        second.Iap.BuyCoins10000();
        second.Store.Showing!.Answer(true);
        Assert.Equal(["remove_ads", "coins_10000"], second.Store.Receipts.Select(r => r.ProductId));
        // After the new purchase is saved, the backup must still hold the restored one.
        Assert.Contains("remove_ads", File.ReadAllText(path + ".bak"));
    }
}
