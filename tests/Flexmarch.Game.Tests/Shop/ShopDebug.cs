/*
 * Opens the shop and records its selection, toggles and preview at three moments: straight after
 * loading, after one frame and after two more. The text is then reported through Assert.Fail,
 * together with up to thirty log messages.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Shop;

public class ShopDebug
{
    [Fact]
    public void Debug()
    {
        var host = CoreFixture.NewGame();
        Flexmarch.Content.GameContent.RegisterScenes(host.Runtime);
        host.Load("Shop");
        // Read before a frame has run, to show what loading alone sets up.
        var v0 = GameObject.FindObjectOfType<CharacterShopView>()!;
        var pre = $"sel {v0.characterDataModel.SelectedCharacterIndex} prefabOn {v0.characterButtonPrefab.IsOn} count {v0.characterButtons.Count} ";
        host.Frame();
        pre += $"after1 {string.Join(",", v0.characterButtons.Select(t => t.Name + ":" + t.IsOn))} disp {v0.displayCharacter} ";
        host.Frames(2);
        var view = GameObject.FindObjectOfType<CharacterShopView>()!;
        var on = string.Join(",", view.characterButtons.Select(t => t.Name + ":" + t.IsOn + ":" + t.OnValueChanged.ListenerCount));
        Assert.Fail(pre + $"buttons {view.characterButtons.Count} on {on} name '{view.characterNameText.Text}' display {view.displayCharacter} log: {string.Join(" | ", host.Log.Entries.Select(e => e.Message).Take(30))}");
    }
}
