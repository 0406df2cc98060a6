namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>Part of the "GameLevel" scene.</summary>
public static class CoreObjects
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}
