namespace Flexmarch.Content.Audio;

public sealed partial class Synth
{
    /// <summary>
    /// Adds a sung or shouted vowel: a buzzing source at a pitch gliding from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, shaped by the mouth resonances of a vowel moving from <paramref name="from"/> to
    /// <paramref name="to"/>. <paramref name="formantScale"/> above 1 gives a shorter (female, child) voice;
    /// <paramref name="breath"/> mixes in air; <paramref name="rasp"/> (0..1) adds the rough, torn quality of a
    /// scream or a grunt; <paramref name="arch"/> bends the pitch up (or down, when negative) in the middle of the
    /// note by that fraction, as a shout or a sob does; vibrato and a little random pitch drift keep it alive.
    /// </summary>
    public void Voice(float start, float gate, float fromHz, float toHz, Vowel from, Vowel to, float amplitude, Envelope envelope,
        float formantScale = 1f, float breath = 0.1f, float rasp = 0f, float vibratoHz = 5.5f, float vibratoCents = 25f, float arch = 0f)
    {
        int first = ToIndex(start);
        int count = ToIndex(envelope.Length(gate));
        float glide = gate > 0f ? MathF.Log(toHz / fromHz) / gate : 0f;
        var f1 = new StateVariableFilter();
        var f2 = new StateVariableFilter();
        var f3 = new StateVariableFilter();
        var fb = new StateVariableFilter(); // breath through a broad mouth band
        float phase = 0f, subPhase = 0f, drift = 0f, driftTarget = 0f;
        float vibratoStart = Random(0f, 6.28f);
        const float dt = 1f / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * dt;
            float k = gate > 0f ? MathF.Min(t / gate, 1f) : 1f;
            if ((i & 63) == 0)
            {
                var v = Vowel.Lerp(from, to, k).Scaled(formantScale);
                f1.Set(v.F1, v.F1 / 90f, SampleRate);
                f2.Set(v.F2, v.F2 / 120f, SampleRate);
                f3.Set(v.F3, v.F3 / 180f, SampleRate);
                fb.Set(v.F2, 1.2f, SampleRate);
                if ((i & 2047) == 0) driftTarget = Random(-1f, 1f);
            }
            drift += (driftTarget - drift) * 0.0005f;
            float f = fromHz * MathF.Exp(glide * MathF.Min(t, gate));
            if (arch != 0f) f *= 1f + arch * MathF.Sin(MathF.PI * k);
            f *= MathF.Pow(2f, (vibratoCents * MathF.Sin(2f * MathF.PI * vibratoHz * t + vibratoStart) + 30f * drift) / 1200f);
            float inc = f * dt;
            float buzz = 2f * phase - 1f - Blep(phase, inc);
            phase += inc;
            if (phase >= 1f) phase -= 1f;

            if (rasp > 0f)
            {
                // A subharmonic flutter of the vocal folds is what makes a voice sound strained or torn.
                subPhase += inc * 0.5f;
                if (subPhase >= 1f) subPhase -= 1f;
                buzz *= 1f - rasp * (0.5f + 0.5f * MathF.Sin(2f * MathF.PI * subPhase));
                buzz += rasp * 0.35f * (Random() * 2f - 1f);
            }

            f1.Process(buzz);
            f2.Process(buzz);
            f3.Process(buzz);
            fb.Process(Random() * 2f - 1f);
            float s = f1.Band + 0.55f * f2.Band + 0.3f * f3.Band + breath * fb.Band;
            Add(first + i, s * amplitude * envelope.At(t, gate));
        }
    }
}
