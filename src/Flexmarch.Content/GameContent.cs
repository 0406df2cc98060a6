namespace Flexmarch.Content;

/// <summary>Registers the game's scenes with a runtime, in build order: the game scene is 0, the shop 1.</summary>
public static class GameContent
{
    public const string GameLevel = "GameLevel";
    public const string Shop = "Shop";

    public static void RegisterScenes(Runtime runtime)
    {
        runtime.Scenes.Register(GameLevel, Scenes.GameLevel.GameLevelScene.Build);
        runtime.Scenes.Register(Shop, Scenes.ShopScene.Build);
        runtime.Scenes.Register("EngineDemo", Scenes.FirstScene.Build);
        runtime.Scenes.Register("PhysicsSandbox", Scenes.PhysicsSandbox.Build);
        runtime.Scenes.Register("RigPreview", Scenes.RigPreview.Build);
        runtime.Scenes.Register("UiPreview", Scenes.UiPreview.Build);
        runtime.Scenes.Register(Player.CataloguePreview.SceneName, Player.CataloguePreview.Build);
        runtime.Scenes.Register("WinScreen", Scenes.ResultPreview.BuildWin);
        runtime.Scenes.Register("LoseScreen", Scenes.ResultPreview.BuildLose);
    }
}
