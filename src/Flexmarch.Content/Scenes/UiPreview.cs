namespace Flexmarch.Content.Scenes;

/// <summary>Preview scene "UiPreview" (selectable with --scene UiPreview).</summary>
public static class UiPreview
{
    public static void Build(Scene scene)
    {
        FirstScene.Build(scene);
    }
}
