namespace Flexmarch.Engine;

/// <summary>
/// A tree of <see cref="AudioMixerGroup"/>s under <see cref="Master"/>, with named exposed parameters that set a
/// group's volume in decibels ("MusicVolume" and "SFXVolume" in the game's mixer). Like the clips it is a shared
/// asset.
/// </summary>
[SharedAsset]
public sealed class AudioMixer
{
    /// <summary>The quietest level the mixer knows: at or below it a group is silent.</summary>
    public const float MinimumDb = -80f;

    /// <summary>The loudest level a parameter accepts; higher values are clamped.</summary>
    public const float MaximumDb = 20f;

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, (AudioMixerGroup Group, float Default)> _parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }

    /// <summary>The root group every other group feeds.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this) throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>The first group with this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var g in _groups)
            if (g.Name == name) return g;
        return null;
    }

    /// <summary>Exposes <paramref name="group"/>'s volume as the parameter <paramref name="name"/>; its current volume becomes the default.</summary>
    public void ExposeParameter(string name, AudioMixerGroup group)
    {
        if (group.Mixer != this) throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        _parameters[name] = (group, group.VolumeDb);
    }

    /// <summary>
    /// Sets an exposed parameter in decibels (clamped to [<see cref="MinimumDb"/>, <see cref="MaximumDb"/>]).
    /// False, and nothing changes, when no parameter has that name or the value is not a number.
    /// </summary>
    public bool SetFloat(string name, float valueDb)
    {
        if (float.IsNaN(valueDb) || !_parameters.TryGetValue(name, out var p)) return false;
        p.Group.VolumeDb = Math.Clamp(valueDb, MinimumDb, MaximumDb);
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string name, out float valueDb)
    {
        if (_parameters.TryGetValue(name, out var p))
        {
            valueDb = p.Group.VolumeDb;
            return true;
        }
        valueDb = 0f;
        return false;
    }

    /// <summary>Puts an exposed parameter back to its default; false when no parameter has that name.</summary>
    public bool ClearFloat(string name)
    {
        if (!_parameters.TryGetValue(name, out var p)) return false;
        p.Group.VolumeDb = p.Default;
        return true;
    }

    /// <summary>Linear gain of a level in decibels: 10^(dB / 20), and exactly 0 at or below <see cref="MinimumDb"/>.</summary>
    public static float DbToGain(float db) => db <= MinimumDb ? 0f : db == 0f ? 1f : MathF.Pow(10f, db / 20f);

    /// <summary>Level in decibels of a linear gain; <see cref="MinimumDb"/> for silence.</summary>
    public static float GainToDb(float gain) => gain <= 1e-4f ? MinimumDb : 20f * MathF.Log10(gain);
}
