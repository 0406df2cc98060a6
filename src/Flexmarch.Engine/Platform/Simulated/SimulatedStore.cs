using System.Text.Json;

namespace Flexmarch.Engine.Platform;

/// <summary>
/// A store without a network: initialisation answers after a moment with the catalogue it was given, and a
/// purchase asks the player in a dialog over the game (buy or cancel) before answering through the listener.
/// Every purchase is kept as a receipt in receipts.json beside the saved game, written as safely as the store:
/// a receipt is on disk before the game hears of the purchase, so a crash in between delivers it again at the next
/// start, and kept products are delivered again at every start so a lost save cannot lose them.
/// </summary>
public sealed class SimulatedStore : IPurchasing, IStoreController, IExtensionProvider
{
    public const string ReceiptFileName = "receipts.json";

    private readonly string? _receiptPath;
    private readonly List<Receipt> _receipts = new();
    private IStoreListener? _listener;
    private ProductCollection _products = new([]);
    private bool _initialising;

    /// <param name="receiptFolder">Where receipts are kept; null keeps them in memory only.</param>
    public SimulatedStore(string? receiptFolder = null)
    {
        _receiptPath = receiptFolder is null ? null : Path.Combine(receiptFolder, ReceiptFileName);
        LoadReceipts();
    }

    public bool FailInit { get; set; }

    /// <summary>The payment is declined after the player confirms.</summary>
    public bool FailPurchase { get; set; }

    public double InitSeconds { get; set; } = 0.3;

    /// <summary>Names and prices the dialog shows, by product identifier.</summary>
    public Dictionary<string, (string Title, string Price)> Listings { get; } = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    public SimulatedPurchaseDialog? Showing { get; private set; }

    public ProductCollection Products => _products;

    /// <summary>Receipts on record, oldest first.</summary>
    public IReadOnlyList<(string ProductId, bool Completed)> Receipts => _receipts.Select(r => (r.ProductId, r.Completed)).ToArray();

    public void Initialize(IStoreListener listener, ConfigurationBuilder builder)
    {
        _listener = listener;
        if (IsInitialized || _initialising) return;
        _initialising = true;
        var definitions = builder.Products.ToArray();
        PlatformOverlay.Current.After(InitSeconds, () =>
        {
            _initialising = false;
            var target = _listener!;
            if (FailInit)
            {
                target.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, "the store is not reachable (simulated)");
                return;
            }
            var products = new List<Product>();
            foreach (var d in definitions)
                products.Add(new Product(d, true, Listings.TryGetValue(d.Id, out var l) ? l.Price : "$0.99") { HasReceipt = HasReceipt(d.Id) });
            _products = new ProductCollection(products);
            IsInitialized = true;
            target.OnInitialized(this, this);
            Redeliver(target);
        });
    }

    public void InitiatePurchase(Product product)
    {
        var listener = _listener;
        if (listener is null || !IsInitialized) return;
        if (Showing is not null) { Fail(product, PurchaseFailureReason.ExistingPurchasePending); return; }
        if (_products.WithId(product.Id) is not { AvailableToPurchase: true } known) { Fail(product, PurchaseFailureReason.ProductUnavailable); return; }
        if (known.Definition.Type != ProductType.Consumable && known.HasReceipt) { Fail(product, PurchaseFailureReason.DuplicateTransaction); return; }

        string title = Listings.TryGetValue(known.Id, out var l) ? l.Title : known.Id;
        Showing = SimulatedPurchaseDialog.Open(title, known.Price, confirmed =>
        {
            Showing = null;
            if (!confirmed) { listener.OnPurchaseFailed(known, PurchaseFailureReason.UserCancelled); return; }
            if (FailPurchase) { listener.OnPurchaseFailed(known, PurchaseFailureReason.PaymentDeclined); return; }
            var receipt = new Receipt { ProductId = known.Id, TransactionId = NextTransactionId() };
            _receipts.Add(receipt);
            if (!SaveReceipts())
            {
                _receipts.Remove(receipt);
                listener.OnPurchaseFailed(known, PurchaseFailureReason.Unknown);
                return;
            }
            known.HasReceipt = true;
            Deliver(listener, known, receipt);
        });
    }

    private void Fail(Product product, PurchaseFailureReason reason)
    {
        var listener = _listener!;
        PlatformOverlay.Current.After(0, () => listener.OnPurchaseFailed(product, reason));
    }

    private void Deliver(IStoreListener listener, Product product, Receipt receipt)
    {
        if (listener.ProcessPurchase(new PurchaseEventArgs(product)) != PurchaseProcessingResult.Complete || receipt.Completed) return;
        receipt.Completed = true;
        SaveReceipts();
    }

    /// <summary>Purchases the game never finished, and every kept product, are handed to the game again.</summary>
    private void Redeliver(IStoreListener listener)
    {
        foreach (var receipt in _receipts.ToArray())
        {
            if (_products.WithId(receipt.ProductId) is not { } product) continue;
            if (!receipt.Completed || product.Definition.Type != ProductType.Consumable) Deliver(listener, product, receipt);
        }
    }

    private bool HasReceipt(string id)
    {
        foreach (var r in _receipts) if (r.ProductId == id) return true;
        return false;
    }

    private string NextTransactionId() => "sim-" + (_receipts.Count + 1).ToString("D6", System.Globalization.CultureInfo.InvariantCulture);

    private void LoadReceipts()
    {
        if (_receiptPath is null) return;
        foreach (var candidate in new[] { _receiptPath, _receiptPath + AtomicFile.BackupSuffix })
        {
            var state = AtomicFile.TryRead(candidate, AtomicFile.MaxReadBytes, out var bytes);
            if (state == AtomicFile.FileState.Missing) continue;
            if (state == AtomicFile.FileState.Readable && TryParse(bytes, out var list, out _))
            {
                _receipts.AddRange(list);
                if (candidate != _receiptPath) Log.Warning($"The purchase receipts were restored from their backup {candidate}.");
                return;
            }
            string why = state == AtomicFile.FileState.Readable && !TryParse(bytes, out _, out var problem) ? problem : "it is not an ordinary file of a sensible size";
            // The next save would replace it: keep it beside, so the purchases it records are not lost with it.
            Log.Error($"The purchase receipts in {candidate} are unreadable ({why}){KeepAside(candidate, state)}.");
        }
    }

    private static bool TryParse(byte[] bytes, out List<Receipt> receipts, out string problem)
    {
        receipts = [];
        problem = "";
        try
        {
            var list = JsonSerializer.Deserialize<List<Receipt>>(bytes);
            if (list is null)
            {
                problem = "it holds no list";
                return false;
            }
            foreach (var r in list)
                if (r is not null && !string.IsNullOrEmpty(r.ProductId) && !string.IsNullOrEmpty(r.TransactionId)) receipts.Add(r);
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string KeepAside(string path, AtomicFile.FileState state)
    {
        if (state != AtomicFile.FileState.Readable) return "";
        string kept = path + ".broken-" + DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, kept);
            return "; it was kept as " + kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "; it could not be kept aside: " + e.Message;
        }
    }

    private bool SaveReceipts()
    {
        if (_receiptPath is null) return true;
        try
        {
            // Only a readable file becomes the backup, so one broken write never costs the good copy too.
            AtomicFile.Write(_receiptPath, JsonSerializer.SerializeToUtf8Bytes(_receipts, new JsonSerializerOptions { WriteIndented = true }),
                keepAsBackup: old => TryParse(old, out _, out _));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the purchase receipts to {_receiptPath}: {e.Message}");
            return false;
        }
    }

    private sealed class Receipt
    {
        public string ProductId { get; set; } = "";
        public string TransactionId { get; set; } = "";
        public bool Completed { get; set; }
    }
}
