namespace Flexmarch.Content.Scenes;

/// <summary>Preview scene "RigPreview" (selectable with --scene RigPreview).</summary>
public static class RigPreview
{
    public static void Build(Scene scene)
    {
        FirstScene.Build(scene);
    }
}
