namespace Flexmarch.Content.Scenes;

/// <summary>The "Shop" scene: the character shop.</summary>
public static class ShopScene
{
    public static void Build(Scene scene)
    {
        _ = scene;
    }
}
