namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>Part of the "GameLevel" scene.</summary>
public static class PlayerObject
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}
