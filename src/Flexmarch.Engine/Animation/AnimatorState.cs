namespace Flexmarch.Engine;

/// <summary>A named state of a layer that plays a motion at a speed, with its transitions out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = new();

    internal AnimatorState(AnimatorControllerLayer layer, string name, Motion? motion)
    {
        Layer = layer;
        Name = name;
        Motion = motion;
        FullPath = layer.Name + "." + name;
    }

    public AnimatorControllerLayer Layer { get; }
    public string Name { get; }

    /// <summary>"Layer.State", which <see cref="AnimatorStateInfo.IsName"/> also accepts.</summary>
    public string FullPath { get; }

    public Motion? Motion { get; set; }

    /// <summary>Playback rate of this state (1 = the motion's own speed); its length is divided by it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Optional float parameter multiplying <see cref="Speed"/>.</summary>
    public string? SpeedParameter { get; set; }

    public string Tag { get; set; } = "";

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    /// <summary>Adds a transition to <paramref name="destination"/>; transitions are tried in the order added.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => FullPath;
}
