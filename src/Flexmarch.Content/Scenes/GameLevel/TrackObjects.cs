namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>Part of the "GameLevel" scene.</summary>
public static class TrackObjects
{
    public static void Build(Scene scene)
    {
        // Until the course is placed, the engine demonstration stands in for the track.
        FirstScene.Build(scene);
    }
}
