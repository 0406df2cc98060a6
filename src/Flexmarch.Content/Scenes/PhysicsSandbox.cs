namespace Flexmarch.Content.Scenes;

/// <summary>Preview scene "PhysicsSandbox" (selectable with --scene PhysicsSandbox).</summary>
public static class PhysicsSandbox
{
    public static void Build(Scene scene)
    {
        FirstScene.Build(scene);
    }
}
