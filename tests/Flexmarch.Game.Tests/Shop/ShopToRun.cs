/*
 * Plays one path through the real scenes: level, shop, purchase, back to the level and a short
 * run. Coins are stored before the first load, and the purchase carries over to the level through
 * the stored selection. Everything happens in order on one host, so a step relies on the state
 * left by those before it.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;
using Flexmarch.Game.Tests.Screens;

namespace Flexmarch.Game.Tests.Shop;

/// <summary>The real game: from the start screen into the shop, a purchase, back, and a run with the new character.</summary>
public class ShopToRun
{
    private static T Find<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    [Fact]
    public void ABoughtCharacterIsTheOneWhoRunsTheNextLevel()
    {
        var host = CoreFixture.NewGame();
        Content.GameContent.RegisterScenes(host.Runtime);
        host.Runtime.Store.SetInt("Coins", 1200);
        host.Load(Content.GameContent.GameLevel);
        host.Frames(3);
        Assert.Equal("Lena", ServiceLocator.Get<PlayerController>().GetPlayerMesh()!.characterName);

        Pointing.Tap(host, Find<Button>("ShopButton"));
        host.Frames(2);
        Assert.Equal("Shop", host.Runtime.Scenes.ActiveScene.Name);

        var view = GameObject.FindObjectOfType<CharacterShopView>()!;
        Pointing.Tap(host, view.characterButtons.Find(t => t.GameObject.Name == "Rex")!);
        Assert.Equal("Rex", view.displayCharacter!.characterName);
        Assert.Equal("1000", view.characterCostText.Text);
        Pointing.Tap(host, view.Locked_UI);
        Assert.Equal(200, PlayerPreManager.Coins);
        // The balance drops at once from 1200 to 200, but the label is only checked after a
        // second.
        host.Advance(1.0);
        Assert.Equal("200", Find<Label>("CoinsText").Text);
        Assert.Equal(2, Prefs.GetInt("SelectedCharacterIndex"));

        Pointing.Tap(host, view.Owned_UI);
        host.Frames(3);
        Assert.Equal("GameLevel", host.Runtime.Scenes.ActiveScene.Name);
        var player = ServiceLocator.Get<PlayerController>();
        Assert.Equal("Rex", player.GetPlayerMesh()!.characterName);
        // Inactive objects count too, so the default character may not linger, hidden, beside Rex.
        Assert.Single(player.GetComponentsInChildren<CharacterRef>(includeInactive: true));

        // Tap to start and hold: Rex runs the level.
        Course.CourseRun.StartRunning(host);
        float z = player.Transform.Position.Z;
        host.Pointer(true, 540, 1400);
        host.Advance(1.0);
        host.Pointer(false, 540, 1400);
        Assert.True(player.Transform.Position.Z > z + 2f, "Rex should have run forwards");
    }
}
