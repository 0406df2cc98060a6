namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The game scene: the core services and screens, the player, and the course. Each builder hands back what it
/// made and the pieces are linked to each other inside the build, before anything in the scene wakes.
/// </summary>
public static class GameLevelScene
{
    public static void Build(Scene scene) => BuildParts(scene);

    /// <summary>Builds the scene, with the runner made as <paramref name="player"/> says, and hands back its main pieces.</summary>
    public static GameLevelParts BuildParts(Scene scene, PlayerBuildOptions? player = null)
    {
        var flow = CoreObjects.Build(scene);
        var runner = PlayerObject.Build(scene, player);
        var generator = CourseObjects.Build(scene);
        CoreObjects.Link(flow, runner, generator);
        return new GameLevelParts(flow, runner, generator);
    }
}
