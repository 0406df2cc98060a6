using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// An upgrade button: sells the next level of the upgrade stored under <see cref="upgradableName"/> (default 1)
/// for the price listed for that level, through the wallet. Entry n of <see cref="upgradePrices"/> is the price of
/// reaching level n, so a list of n entries runs from level 1 to n − 1; at the top the price reads "Maxx" and the
/// button stops taking clicks. The keys "Distance_Level" and "PlayerMuscle_Level" are the ones the fights read.
/// </summary>
public class Upgradable : Behaviour
{
    public const string MaxText = "Maxx";

    public Label text = null!;
    public Label priceText = null!;
    public GameObject? upgradePopup;
    public Button Button = null!;
    public List<int> upgradePrices = new();
    public string upgradableName = "";
    public int upgraded_Level = 1;

    /// <summary>Raised after each level bought (the scene binds the effects that celebrate it).</summary>
    public SceneEvent OnUpgraded { get; private set; } = new();

    private int TopLevel => upgradePrices.Count - 1;

    protected override void Start()
    {
        upgraded_Level = Prefs.GetInt(upgradableName, 1);
        Button = GetComponent<Button>()!;
        if (upgraded_Level >= TopLevel)
        {
            Maxxed();
            return;
        }
        priceText.Text = Digits(upgradePrices[upgraded_Level + 1]);
        text.Text = Digits(upgraded_Level);
        Button.OnClick.AddListener(Upgrade);
    }

    private void Upgrade()
    {
        if (upgraded_Level >= TopLevel)
        {
            Maxxed();
            AndroidHaptic.Instance?.FailureHaptic();
            return;
        }
        if (!ServiceLocator.Get<CoinsManager>().BuyItem(upgradePrices[upgraded_Level + 1])) return;
        upgraded_Level += 1;
        Prefs.SetInt(upgradableName, upgraded_Level);
        // The wallet saved the spent coins already; saving the level with them keeps a crash from taking the
        // coins and losing the level they paid for.
        Prefs.Save();
        text.Text = Digits(upgraded_Level);
        OnUpgraded.Invoke();
        if (upgraded_Level >= TopLevel)
        {
            Maxxed();
            return;
        }
        priceText.Text = Digits(upgradePrices[upgraded_Level + 1]);
        AndroidHaptic.Instance?.SuccessHaptic();
    }

    private void Maxxed()
    {
        priceText.Text = MaxText;
        text.Text = Digits(upgraded_Level);
        Button.Interactable = false;
        upgradePopup?.SetActive(false);
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
