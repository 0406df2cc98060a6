namespace Flexmarch.Engine;

/// <summary>
/// The shared description an <see cref="Animator"/> plays: parameters and layers of states with transitions.
/// Build it completely before animators use it.
/// </summary>
[SharedAsset]
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorControllerLayer> _layers = new();

    public AnimatorController(string name = "Controller") => Name = name;

    public string Name { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>The first layer, created on first use.</summary>
    public AnimatorControllerLayer BaseLayer => _layers.Count > 0 ? _layers[0] : AddLayer("Base Layer");

    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer(name);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a parameter; adding an existing name returns the existing one.</summary>
    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        if (_parameterIndex.TryGetValue(name, out int i)) return _parameters[i];
        var p = new AnimatorControllerParameter(name, type);
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(p);
        return p;
    }

    /// <summary>The parameter's index, or −1.</summary>
    public int IndexOfParameter(string name) => _parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Every clip any state of any layer can play (blend-tree children included), each once.</summary>
    public List<AnimationClip> CollectClips()
    {
        var list = new List<AnimationClip>();
        foreach (var layer in _layers)
            foreach (var s in layer.States)
                switch (s.Motion)
                {
                    case AnimationClip c:
                        if (!list.Contains(c)) list.Add(c);
                        break;
                    case BlendTree tree:
                        foreach (var child in tree.Children)
                            if (!list.Contains(child.Clip)) list.Add(child.Clip);
                        break;
                }
        return list;
    }
}
