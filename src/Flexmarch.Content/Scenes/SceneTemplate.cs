using Flexmarch.Engine;

namespace Flexmarch.Content.Scenes;

/// <summary>
/// A template a scene builds for itself (a flying coin, a notice, a confetti piece, a shop card). Templates
/// live outside every scene and stay until destroyed, so one made on each load of a scene would pile up with
/// every reload; this one is destroyed with the scene that built it.
/// </summary>
public sealed class SceneTemplate : Behaviour
{
    private GameObject? _template;

    /// <summary>A new template named <paramref name="name"/>, destroyed when the scene being built now unloads.</summary>
    public static GameObject Create(string name)
    {
        var template = GameObject.CreateTemplate(name);
        // The keeper stands in the scene itself, active, so that it is destroyed (and told so) with the scene.
        new GameObject(name + " Template").AddComponent<SceneTemplate>()._template = template;
        return template;
    }

    protected override void OnDestroy()
    {
        if (IsAlive(_template)) Destroy(_template);
        _template = null;
    }
}
