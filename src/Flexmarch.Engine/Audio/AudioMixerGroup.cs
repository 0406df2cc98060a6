namespace Flexmarch.Engine;

/// <summary>
/// A bus of an <see cref="AudioMixer"/> that sources route to. Its volume is in decibels and multiplies with its
/// parent's, so muting the master mutes everything beneath it.
/// </summary>
[SharedAsset]
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    public AudioMixer Mixer { get; }

    /// <summary>The group this one feeds into; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>This group's own volume in decibels: 0 passes the sound unchanged; −80 or less is silence.</summary>
    public float VolumeDb { get; set; }

    /// <summary>The linear gain of this group and all its parents together.</summary>
    public float Gain
    {
        get
        {
            float g = 1f;
            for (var group = this; group is not null; group = group.Parent) g *= AudioMixer.DbToGain(group.VolumeDb);
            return g;
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
