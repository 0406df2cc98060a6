using Flexmarch.Game;

namespace Flexmarch.Content.Scenes;

/// <summary>
/// The lock and price on a character toggle of the shop, shown while that character is not owned. The toggle
/// is named after its character's template; the badge finds its row by that name and watches its ownership key.
/// </summary>
public sealed class ShopPortraitBadge : Behaviour
{
    /// <summary>The lock overlay with the price.</summary>
    public GameObject locked = null!;

    public Label price = null!;

    private string? _key;
    private bool _free;
    private int _shown = -1;

    protected override void Start()
    {
        var shop = GameObject.FindObjectOfType<CharacterShopView>();
        if (shop is null) return;
        foreach (var row in shop.characterDataModel.characterDataSets)
        {
            if (row.character is null || row.character.GameObject.Name != GameObject.Name) continue;
            _key = row.OwnershipKey;
            _free = row.characterID == 0;
            price.Text = row.cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            break;
        }
    }

    protected override void Update()
    {
        if (_key is null) return;
        // Read the key as the catalogue does, without building its name every frame.
        int owned = _free || Prefs.GetInt(_key, 0) == 1 ? 1 : 0;
        if (owned == _shown) return;
        _shown = owned;
        locked.SetActive(owned == 0);
    }
}
