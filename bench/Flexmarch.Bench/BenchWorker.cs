namespace Flexmarch.Bench;

/// <summary>A behaviour with a small per-frame step: advance a phase, keep a running value, optionally move.</summary>
public sealed class BenchWorker : Behaviour
{
    public float Phase { get; set; }
    public bool Move { get; set; }
    public float Value { get; private set; }

    protected internal override void Update()
    {
        Phase += Time.DeltaTime;
        Value = Value * 0.9f + MathF.Sin(Phase) * 0.1f;
        if (Move)
        {
            var p = Transform.LocalPosition;
            p.Y = Value;
            Transform.LocalPosition = p;
        }
    }
}
