namespace Flexmarch.Content.BossFights;

/// <summary>A trail of sparks: while its object is on, the particle burst beside it throws a few particles every few hundredths of a second from wherever the object is.</summary>
public sealed class TrailSparks : Behaviour
{
    /// <summary>Seconds between two puffs.</summary>
    public float interval = 0.04f;

    /// <summary>Particles per puff.</summary>
    public int perPuff = 2;

    private ParticleBurst? _burst;
    private float _clock;

    protected override void Start() => _burst = GetComponent<ParticleBurst>();

    protected override void Update()
    {
        if (_burst is null) return;
        _clock += Time.DeltaTime;
        while (_clock >= interval)
        {
            _clock -= interval;
            _burst.Emit(perPuff);
        }
    }
}
