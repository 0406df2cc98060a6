namespace Flexmarch.Content;

/// <summary>Registers the game's scenes with a runtime, in build order: the game scene is 0, the shop 1.</summary>
public static class GameContent
{
    public const string GameLevel = "GameLevel";
    public const string Shop = "Shop";

    public static void RegisterScenes(Runtime runtime)
    {
        // The game's collision handlers read their record only while they run, so contacts need not allocate.
        runtime.Physics.ReuseCollisionRecords = true;
        runtime.Scenes.BeforeFirstSceneLoad += Game.TaskManager.Init;
        runtime.Scenes.Register(GameLevel, Scenes.GameLevel.GameLevelScene.Build);
        runtime.Scenes.Register(Shop, Scenes.ShopScene.Build);

        // Previews of the engine's parts and the game's pieces, reachable with --scene; never loaded by the game.
        runtime.Scenes.Register("EngineDemo", Previews.EngineDemo.Build);
        runtime.Scenes.Register("PhysicsSandbox", Previews.PhysicsSandbox.Build);
        runtime.Scenes.Register("RigPreview", Previews.RigPreview.Build);
        runtime.Scenes.Register(Previews.PosePreview.SceneName, Previews.PosePreview.Build);
        runtime.Scenes.Register("UiPreview", Previews.UiPreview.Build);
        runtime.Scenes.Register(Previews.CataloguePreview.SceneName, Previews.CataloguePreview.Build);
        runtime.Scenes.Register(Previews.ObstacleCourse.SceneName, Previews.ObstacleCourse.Build);
        runtime.Scenes.Register("WinScreen", Previews.ResultPreview.BuildWin);
        runtime.Scenes.Register("LoseScreen", Previews.ResultPreview.BuildLose);
        runtime.Scenes.Register("MultiplierMeter", Previews.MultiplierMeterPreview.Build);
        runtime.Scenes.Register("ShopPreview", Previews.ShopPreview.Build);
        runtime.Scenes.Register(Previews.AdsTest.SceneName, Previews.AdsTest.Build);
    }
}
