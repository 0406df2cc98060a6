namespace Flexmarch.Game;

/// <summary>
/// The coin wallet, a registered scene service. For now it credits coins straight to the balance; the coin
/// display and its animations come with the wallet screen.
/// </summary>
public class CoinsManager : Behaviour
{
    protected override void OnEnable() => ServiceLocator.Register(this);

    protected override void OnDisable() => ServiceLocator.UnRegister(this);

    /// <summary>Adds <paramref name="amount"/> to the coin balance (the drop animation is not built yet).</summary>
    public void Level_DropCoins(int amount) => PlayerPreManager.Coins += amount;
}
