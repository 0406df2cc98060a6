using BenchmarkDotNet.Attributes;
using Flexmarch.Content.Audio;

namespace Flexmarch.Bench;

/// <summary>The software mix: 32 voices (resampled, routed through mixer groups) into one 1024-frame stereo buffer.</summary>
[MemoryDiagnoser]
public class AudioBench
{
    private const int Frames = 1024;
    private readonly float[] _buffer = new float[Frames * 2];
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Audio.AttachOutput(44100);
        var mixer = GameMixer.Create();
        var sfx = mixer.FindGroup(GameMixer.SfxGroup);
        mixer.SetFloat(GameMixer.SfxVolume, -6f);
        var clips = SoundLibrary.CreateAll();
        for (int i = 0; i < 32; i++)
        {
            var source = new GameObject($"voice {i}").AddComponent<AudioSource>();
            source.PlayOnAwake = false;
            source.OutputGroup = sfx;
            source.Clip = clips[i % clips.Count];
            source.Loop = true;
            source.Volume = 0.5f;
            source.Pitch = 0.8f + 0.02f * i; // most voices off the clip's own rate, so every one resamples
            source.Play();
        }
    }

    [Benchmark]
    public void Mix32Voices() => _host.Runtime.Audio.Mix(_buffer, Frames, 44100);
}
