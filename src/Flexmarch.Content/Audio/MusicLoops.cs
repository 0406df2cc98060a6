/*
 * Turns tables of chords, bass roots and melody notes into two finished audio clips. Menu and
 * Gameplay follow the same path: a loop over the bars places pad, bass, arpeggio and drums, a
 * second loop places the melody, and the layers are then mixed, clipped and normalised. Each uses
 * two Synths of equal length, so that the echo falls on the bells or lead alone. Tables count in
 * beats and MIDI pitches; the methods convert these to seconds and hertz as they place each note.
 */
namespace Flexmarch.Content.Audio;

/// <summary>
/// The two music loops, written as note lists over a chord progression and rendered seamlessly (sound that
/// rings past the loop's end continues at its start). Menu: relaxed, 96 beats per minute, C–Am–F–G. Gameplay:
/// upbeat four-on-the-floor, 120 beats per minute, Am–F–C–G twice with a lead that answers itself.
/// </summary>
internal static class MusicLoops
{
    // A melody note: start and length in beats, MIDI pitch.
    private readonly record struct Note(float Beat, float Beats, float Pitch);

    /// <summary>
    /// One row per bar, lowest note first; row n goes with entry n of MenuRoots, so the two tables
    /// must change together.
    /// </summary>
    private static readonly float[][] MenuChords =
    [
        [60, 64, 67], // C
        [57, 60, 64], // Am
        [53, 57, 60], // F
        [55, 59, 62], // G
    ];

    private static readonly float[] MenuRoots = [36, 33, 29, 31];

    /// <summary>
    /// Beats count from the start of the loop and must stay within its 16 (4 bars of 4); the last
    /// note ends exactly there.
    /// </summary>
    private static readonly Note[] MenuMelody =
    [
        new(0, 1.5f, 76), new(1.5f, 0.5f, 79), new(2, 1, 76), new(3, 1, 74),
        new(4, 1.5f, 72), new(5.5f, 0.5f, 76), new(6, 2, 69),
        new(8, 1, 69), new(9, 1, 72), new(10, 1, 77), new(11, 1, 76),
        new(12, 2, 74), new(14, 1, 71), new(15, 1, 74),
    ];

    /// <summary>
    /// Four rows serve eight bars through bar % 4. C is written with its G lowest, which keeps the
    /// voices close to the neighbouring chords; GameRoots supplies the true root.
    /// </summary>
    private static readonly float[][] GameChords =
    [
        [57, 60, 64], // Am
        [53, 57, 60], // F
        [55, 60, 64], // C
        [55, 59, 62], // G
    ];

    private static readonly float[] GameRoots = [45, 41, 48, 43];

    private static readonly Note[] GameMelody =
    [
        // First four bars: the call.
        new(0, 1, 76), new(1, 0.5f, 72), new(1.5f, 0.5f, 74), new(2, 1, 76), new(3, 0.5f, 79), new(3.5f, 0.5f, 76),
        new(4, 1, 72), new(5, 0.5f, 69), new(5.5f, 0.5f, 72), new(6, 1.5f, 74),
        new(8, 0.5f, 76), new(8.5f, 0.5f, 79), new(9, 0.5f, 76), new(9.5f, 0.5f, 74), new(10, 1, 72), new(11, 1, 76),
        new(12, 1.5f, 74), new(13.5f, 0.5f, 71), new(14, 1, 74), new(15, 1, 67),
        // Last four bars: the answer, climbing higher before it leads back to the top.
        new(16, 1, 76), new(17, 0.5f, 72), new(17.5f, 0.5f, 74), new(18, 1, 76), new(19, 0.5f, 79), new(19.5f, 0.5f, 76),
        new(20, 1, 72), new(21, 0.5f, 69), new(21.5f, 0.5f, 72), new(22, 1.5f, 74),
        new(24, 1, 79), new(25, 0.5f, 76), new(25.5f, 0.5f, 79), new(26, 1, 81), new(27, 1, 79),
        new(28, 1, 74), new(29, 0.5f, 76), new(29.5f, 0.5f, 74), new(30, 1, 71),
    ];

    public static AudioClip Menu()
    {
        const float bpm = 96f;
        const float beat = 60f / bpm;
        const int bars = 4;
        // A beat is 60 / 96 = 0.625 s, so the loop lasts 16 beats, or 10 s.
        float length = bars * 4 * beat;
        var s = new Synth(length, 401, wrap: true);
        var bells = new Synth(length, 402, wrap: true);

        for (int bar = 0; bar < bars; bar++)
        {
            float t0 = bar * 4 * beat;
            var chord = MenuChords[bar];
            Span<float> pad = [Synth.Midi(chord[0]), Synth.Midi(chord[1]), Synth.Midi(chord[2])];
            // The gate is 2.4 s and the release 0.5 s, so each pad overlaps the next bar by 0.4 s
            // and the chords cross-fade. The last bar's tail wraps to the start.
            s.Chord(t0, 4 * beat - 0.1f, pad, Waveform.Triangle, 0.07f, Envelope.Pad(0.35f, 0.5f), detuneCents: 7f);

            float root = Synth.Midi(MenuRoots[bar]);
            s.Tone(t0, 2 * beat - 0.1f, root, Waveform.Sine, 0.32f, new Envelope(0.01f, 0.6f, 0.6f, 0.2f));
            s.Tone(t0 + 2 * beat, 2 * beat - 0.1f, root, Waveform.Sine, 0.28f, new Envelope(0.01f, 0.6f, 0.6f, 0.2f));

            // An arpeggio up and down the chord, in eighths.
            ReadOnlySpan<int> order = [0, 1, 2, 3, 2, 1, 0, 1];
            for (int i = 0; i < 8; i++)
            {
                int k = order[i];
                // Index 3 stands for the lowest chord note two octaves up. Over C the eight steps
                // are 72, 76, 79, 84, 79, 76, 72, 76.
                float pitch = k < 3 ? chord[k] + 12 : chord[0] + 24;
                float t = t0 + i * beat * 0.5f;
                // The tiny gate does not cut the note: Pluck has no sustain, so Envelope stretches
                // the gate to attack plus decay, 0.552 s here.
                bells.Tone(t, 0.01f, Synth.Midi(pitch), Waveform.Sine, 0.11f, Envelope.Pluck(0.55f));
                bells.Tone(t, 0.01f, Synth.Midi(pitch) * 2f, Waveform.Sine, 0.025f, Envelope.Pluck(0.25f));
            }

            for (int b = 0; b < 4; b++)
            {
                float t = t0 + b * beat;
                if (b % 2 == 0) s.Kick(t, 0.35f, 110f, 50f, 0.25f);
                else s.Clap(t, 0.12f);
                s.Shaker(t + beat * 0.5f, 0.05f);
                s.Shaker(t, 0.025f);
            }
        }

        foreach (var n in MenuMelody)
            bells.Tone(n.Beat * beat, n.Beats * beat - 0.05f, Synth.Midi(n.Pitch), Waveform.Sine, 0.12f, new Envelope(0.03f, 0.2f, 0.7f, 0.15f), vibratoHz: 5f, vibratoCents: 12f);

        // Echo comes before Mix, so pad, bass and drums stay dry. Three quarters of a beat is
        // about 0.47 s, which keeps the repeats on the sixteenth-note grid.
        bells.Echo(beat * 0.75f, 0.3f, 3);
        s.Mix(bells);
        s.SoftClip(1.1f);
        // Normalising comes last so that it sets the final level after clipping has reshaped the
        // mix; both loops use the same target.
        s.Normalize(0.55f);
        return s.ToClip(SoundNames.MenuMusic);
    }

    public static AudioClip Gameplay()
    {
        const float bpm = 120f;
        const float beat = 60f / bpm;
        const int bars = 8;
        // A beat is 0.5 s, so 32 beats make a 16 s loop.
        float length = bars * 4 * beat;
        var s = new Synth(length, 411, wrap: true);
        var lead = new Synth(length, 412, wrap: true);

        for (int bar = 0; bar < bars; bar++)
        {
            float t0 = bar * 4 * beat;
            var chord = GameChords[bar % 4];
            Span<float> pad = [Synth.Midi(chord[0]), Synth.Midi(chord[1]), Synth.Midi(chord[2])];
            s.Chord(t0, 4 * beat - 0.05f, pad, Waveform.Saw, 0.035f, Envelope.Pad(0.08f, 0.25f), lowpassHz: 1400f, detuneCents: 10f);

            // Pumping eighth-note bass with an octave jump, over a sine sub.
            float root = GameRoots[bar % 4];
            for (int i = 0; i < 8; i++)
            {
                float t = t0 + i * beat * 0.5f;
                // Steps 2 and 6 jump an octave: root 45 gives 45, 45, 57, 45, then the same again,
                // while the sub stays on 33. The 0.2 s gate plus 0.05 s release just fills the
                // 0.25 s step.
                float pitch = i % 4 == 2 ? root + 12 : root;
                s.Tone(t, beat * 0.4f, Synth.Midi(pitch), Waveform.Saw, 0.2f, new Envelope(0.004f, 0.15f, 0.5f, 0.05f), lowpassHz: 700f);
                s.Tone(t, beat * 0.4f, Synth.Midi(root - 12), Waveform.Sine, 0.2f, new Envelope(0.004f, 0.15f, 0.6f, 0.05f));
            }

            // Sixteenth-note arpeggio, only in the second half so the loop builds.
            if (bar >= 4)
            {
                for (int i = 0; i < 16; i++)
                {
                    // Three chord notes an octave up alternate with the same three two octaves up:
                    // over Am 69, 72, 76, 81, 84, 88, then again. Sixteen is not a multiple of
                    // six, so the bar line cuts the third round short and the next bar starts
                    // afresh.
                    float pitch = chord[i % 3] + (i / 3 % 2 == 0 ? 12 : 24);
                    s.Tone(t0 + i * beat * 0.25f, 0.03f, Synth.Midi(pitch), Waveform.Square, 0.045f, Envelope.Pluck(0.12f), lowpassHz: 2600f);
                }
            }

            for (int b = 0; b < 4; b++)
            {
                float t = t0 + b * beat;
                s.Kick(t, 0.8f);
                // Beats count from 0, so the claps land on the second and fourth beats.
                if (b % 2 == 1) s.Clap(t, 0.35f);
                s.HiHat(t + beat * 0.5f, 0.16f, 0.06f);
                s.HiHat(t + beat * 0.25f, 0.05f);
                s.HiHat(t + beat * 0.75f, 0.05f);
            }
        }

        foreach (var n in GameMelody)
        {
            float t = n.Beat * beat;
            // Shortening the gate by 0.04 s separates repeated notes. The shortest, half a beat,
            // still gets 0.21 s; a note of 0.08 beats or less would have no gate left.
            float gate = n.Beats * beat - 0.04f;
            var env = new Envelope(0.008f, 0.18f, 0.6f, 0.08f);
            lead.Tone(t, gate, Synth.Midi(n.Pitch), Waveform.Square, 0.13f, env, vibratoHz: 5.5f, vibratoCents: 10f, lowpassHz: 3200f);
            // A quiet triangle an octave higher doubles the lead with the same envelope, so both
            // voices start and fade together.
            lead.Tone(t, gate, Synth.Midi(n.Pitch + 12), Waveform.Triangle, 0.04f, env);
        }
        lead.Echo(beat * 0.75f, 0.28f, 2);
        s.Mix(lead);
        s.SoftClip(1.2f);
        s.Normalize(0.55f);
        return s.ToClip(SoundNames.GameplayMusic);
    }
}
