namespace Flexmarch.Engine;

/// <summary>
/// The run-time state of one legacy <see cref="Animation"/> player: its pose mixer, pending events and the warnings
/// it has given, gathered so copies never carry it.
/// </summary>
internal sealed class ClipPlayback
{
    public PoseMixer? Mixer;
    public readonly List<(AnimationEvent Event, AnimationClip Clip)> PendingEvents = new();
    public HashSet<string>? WarnedEvents;
    public HashSet<string>? WarnedNames;
    public bool AutoPlayed;
}
