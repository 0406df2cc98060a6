namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>The game scene: the core services and screens, the player, and the course.</summary>
public static class GameLevelScene
{
    public static void Build(Scene scene)
    {
        CoreObjects.Build(scene);
        PlayerObject.Build(scene);
        CourseObjects.Build(scene);
    }
}
