namespace Flexmarch.Engine;

/// <summary>
/// A state machine of a controller. Layers play on top of one another in order; a layer above the first
/// replaces the bones its clips animate with its pose at <see cref="Weight"/>.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorStateTransition> _anyState = new();

    internal AnimatorControllerLayer(string name) => Name = name;

    public string Name { get; }

    /// <summary>0..1; the first layer always plays at full weight.</summary>
    public float Weight { get; set; } = 1f;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state an animator enters when it starts or gets this controller; the first added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Transitions tried from whatever state plays, before the state's own transitions.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyState;

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (FindState(name) is not null) throw new InvalidOperationException($"Layer {Name} already has a state {name}.");
        var state = new AnimatorState(this, name, motion);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>The state called <paramref name="name"/> (short name or "Layer.State"), or null.</summary>
    public AnimatorState? FindState(string name)
    {
        foreach (var s in _states)
            if (s.Name == name || s.FullPath == name) return s;
        return null;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _anyState.Add(t);
        return t;
    }
}
