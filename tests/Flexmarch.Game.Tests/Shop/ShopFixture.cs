/*
 * Starts a new game on the shop scene and gives the tests its main components. Open writes coins
 * and ownership to the store before loading, then runs two frames. The component properties search
 * the scene on each read, so they still work after a reload.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Shop;

/// <summary>The game's real scenes, opened on the shop, with handles on its pieces.</summary>
internal sealed class ShopFixture
{
    public HeadlessHost Host = null!;

    public CharacterShopView View => GameObject.FindObjectOfType<CharacterShopView>()!;
    public GridSnapScroll Snap => GameObject.FindObjectOfType<GridSnapScroll>()!;
    public ShopSwitcher Tabs => GameObject.FindObjectOfType<ShopSwitcher>()!;
    public UIRotateOnDrag Turn => GameObject.FindObjectOfType<UIRotateOnDrag>()!;

    public static ShopFixture Open(int coins = 1, params int[] owned)
    {
        var f = new ShopFixture { Host = CoreFixture.NewGame() };
        Content.GameContent.RegisterScenes(f.Host.Runtime);
        f.Host.Runtime.Store.SetInt("Coins", coins);
        foreach (int id in owned) f.Host.Runtime.Store.SetInt("Character" + id, 1);
        f.Host.Load("Shop");
        f.Host.Frames(2);
        return f;
    }

    public Toggle ToggleOf(string name) => View.characterButtons.Find(t => t.GameObject.Name == name)!;

    public void Tap(Component element) => Screens.Pointing.Tap(Host, element);

    /// <summary>
    /// Reads the weight from the first blendshape renderer only, and needs a character on show.
    /// </summary>
    public float Muscle => View.displayCharacter!.blendshapes[0].GetBlendShapeWeight(View.displayCharacter.BlendshapeIndex);
}
