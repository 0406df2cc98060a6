namespace Flexmarch.Content.Scenes;

/// <summary>A lit floor strip, a box the held pointer drags sideways, and a label: the engine at work.</summary>
public static class FirstScene
{
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 4, -8);
        camera.Transform.LookAt(new Vector3(0, 0, 6));
    }
}
