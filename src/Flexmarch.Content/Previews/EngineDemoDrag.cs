namespace Flexmarch.Content.Previews;

/// <summary>
/// Moves its object sideways while the pointer is held: a full swipe across the screen moves it
/// <see cref="UnitsPerScreenWidth"/>; the "Horizontal" axis steers it too. It stays within ±<see cref="Limit"/>
/// of where it started. A press throws a small burst if the object has a <see cref="ParticleBurst"/>.
/// </summary>
public sealed class EngineDemoDrag : Behaviour
{
    public float UnitsPerScreenWidth { get; set; } = 6f;
    public float KeySpeed { get; set; } = 5f;
    public float Limit { get; set; } = 2.5f;

    private float _startX;
    private ParticleBurst? _burst;

    protected override void Start()
    {
        _startX = Transform.LocalPosition.X;
        _burst = GetComponent<ParticleBurst>();
    }

    protected override void Update()
    {
        float dx = Input.GetAxis("Horizontal") * KeySpeed * Time.DeltaTime;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) _burst?.Emit();
            if (touch.Phase == TouchPhase.Moved) dx += touch.DeltaPosition.X / Math.Max(1, Screen.Width) * UnitsPerScreenWidth;
        }
        if (dx == 0f) return;
        var p = Transform.LocalPosition;
        p.X = Math.Clamp(p.X + dx, _startX - Limit, _startX + Limit);
        Transform.LocalPosition = p;
    }
}
