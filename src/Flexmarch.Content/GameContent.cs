namespace Flexmarch.Content;

/// <summary>Registers the game's scenes with a runtime, in build order.</summary>
public static class GameContent
{
    public const string GameLevel = "GameLevel";

    public static void RegisterScenes(Runtime runtime)
    {
        runtime.Scenes.Register(GameLevel, Scenes.FirstScene.Build);
        runtime.Scenes.Register("PhysicsSandbox", Scenes.PhysicsSandbox.Build);
        runtime.Scenes.Register("RigPreview", Scenes.RigPreview.Build);
        runtime.Scenes.Register("UiPreview", Scenes.UiPreview.Build);
    }
}
