namespace Flexmarch.Engine.Hosting;

/// <summary>Turns variable frame times into whole fixed steps, carrying the leftover into the next frame.</summary>
public sealed class FixedStepAccumulator
{
    /// <summary>
    /// At most this many steps per frame; beyond it the backlog is dropped rather than chased. The default lets
    /// the clock's longest frame (<see cref="TimeState.MaximumDeltaTime"/>) through whole at 60 steps a second,
    /// plus one for the carried leftover, so the simulation keeps pace with game time: code that moves things by
    /// game time (a lift, a carried body) and the bodies it moves then agree on how far a long frame goes.
    /// </summary>
    public int MaxStepsPerFrame { get; set; } = 16;

    public double Leftover { get; private set; }

    /// <summary>How many fixed steps of <paramref name="step"/> seconds this frame owes.</summary>
    public int Accumulate(double frameSeconds, double step)
    {
        Leftover += frameSeconds;
        // A tiny tolerance keeps 1/60 s frames from missing a step to rounding.
        int steps = (int)Math.Floor((Leftover + 1e-9) / step);
        if (steps > MaxStepsPerFrame)
        {
            steps = MaxStepsPerFrame;
            Leftover = 0;
            return steps;
        }
        Leftover -= steps * step;
        if (Leftover < 0) Leftover = 0;
        return steps;
    }

    /// <summary>Fraction of a step left over, for interpolating drawn poses.</summary>
    public float Alpha(double step) => (float)Math.Clamp(Leftover / step, 0, 1);
}
