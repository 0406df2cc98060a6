namespace Flexmarch.Game;

/// <summary>
/// The coin wallet: the one place through which the game pays and spends coins. It keeps no balance of its own;
/// every operation reads and writes the persisted "Coins" (one coin when absent). It is in the registry while
/// enabled. Each operation starts the display's animation before it writes the new balance, since the
/// animation counts from what the store held. A wallet without a display (<see cref="coinsAnimation"/> unset)
/// still pays and spends.
/// </summary>
public class CoinsManager : Behaviour
{
    /// <summary>The balance display of the same screen.</summary>
    public CoinsAnimation? coinsAnimation;

    protected override void OnEnable() => ServiceLocator.Register(this);

    protected override void OnDisable() => ServiceLocator.UnRegister(this);

    /// <summary>Pays <paramref name="amount"/> (taken as it comes, zero and negative included) with the plain count-up and the coin vibration.</summary>
    public void AddCoins(int amount)
    {
        if (IsAlive(coinsAnimation)) coinsAnimation.AnimateCoinTextChange(amount);
        AndroidHaptic.Instance?.CoinCollectedHaptic();
        Write(PlayerPreManager.AddCoins(PlayerPreManager.Coins, amount));
    }

    /// <summary>Pays a level's or a fight's <paramref name="amount"/> with the coin shower (first payment of the scene only) and the pulsing count-up.</summary>
    public void Level_DropCoins(int amount)
    {
        if (IsAlive(coinsAnimation))
        {
            coinsAnimation.DropCoinsAnimaion();
            coinsAnimation.AnimateCoinTextChangeWithPulse(amount);
        }
        Write(PlayerPreManager.AddCoins(PlayerPreManager.Coins, amount));
    }

    /// <summary>
    /// Spends <paramref name="cost"/> when the balance covers it (a cost equal to the balance is affordable) and
    /// returns true; otherwise flashes the balance red, vibrates a warning and returns false, balance untouched.
    /// </summary>
    public bool BuyItem(int cost)
    {
        int balance = PlayerPreManager.Coins;
        if (balance < cost)
        {
            if (IsAlive(coinsAnimation)) coinsAnimation.FlashRedWarning();
            AndroidHaptic.Instance?.WarningHaptic();
            return false;
        }
        if (IsAlive(coinsAnimation)) coinsAnimation.AnimateCoinTextChange(-cost);
        Write(PlayerPreManager.AddCoins(PlayerPreManager.Coins, -(long)cost));
        return true;
    }

    /// <summary>The stored balance.</summary>
    public int GetCurrentCoins() => PlayerPreManager.Coins;

    // Coins are saved with the write that changes them, so a quit or a crash right after a payment or a
    // purchase never loses it.
    private static void Write(int balance)
    {
        PlayerPreManager.Coins = balance;
        Prefs.Save();
    }
}
