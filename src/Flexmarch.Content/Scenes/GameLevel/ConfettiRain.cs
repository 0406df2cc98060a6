namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// A burst of confetti over a screen each time it is shown: its child pieces start above the top edge and
/// flutter down, swaying and spinning, until they have left the bottom. Each piece's fall comes from the
/// runtime's seeded random numbers.
/// </summary>
public sealed class ConfettiRain : Behaviour
{
    private struct Piece
    {
        public float X, Y, Speed, Sway, Phase, Spin, Angle;
    }

    /// <summary>How far above the top edge pieces may start, in interface units.</summary>
    public float spread = 900f;

    private RectTransform[] _pieces = [];
    private Piece[] _state = [];
    private float _height;

    protected override void Awake()
    {
        _pieces = new RectTransform[Transform.ChildCount];
        for (int i = 0; i < _pieces.Length; i++) _pieces[i] = Transform.GetChild(i).GameObject.GetComponent<RectTransform>()!;
        _state = new Piece[_pieces.Length];
    }

    protected override void OnEnable()
    {
        var rect = GetComponent<RectTransform>()!.Rect;
        float width = rect.Width > 0f ? rect.Width : Canvas.ReferenceWidth;
        _height = rect.Height > 0f ? rect.Height : Canvas.ReferenceHeight;
        for (int i = 0; i < _state.Length; i++)
        {
            _state[i] = new Piece
            {
                X = GameRandom.Range(-0.5f, 0.5f) * width,
                Y = _height * 0.5f + GameRandom.Range(20f, spread),
                Speed = GameRandom.Range(380f, 720f),
                Sway = GameRandom.Range(20f, 70f),
                Phase = GameRandom.Range(0f, 6.28f),
                Spin = GameRandom.Range(-400f, 400f),
                Angle = GameRandom.Range(0f, 360f),
            };
            _pieces[i].GameObject.SetActive(true);
            Place(i);
        }
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        float bottom = -_height * 0.5f - 60f;
        for (int i = 0; i < _state.Length; i++)
        {
            if (_state[i].Y < bottom) continue;
            ref var p = ref _state[i];
            p.Y -= p.Speed * dt;
            p.Phase += 3f * dt;
            p.Angle += p.Spin * dt;
            if (p.Y < bottom) _pieces[i].GameObject.SetActive(false);
            else Place(i);
        }
    }

    private void Place(int i)
    {
        ref var p = ref _state[i];
        _pieces[i].AnchoredPosition = new Vector2(p.X + MathF.Sin(p.Phase) * p.Sway, p.Y);
        _pieces[i].Transform.LocalEulerAngles = new Vector3(0f, 0f, p.Angle);
    }
}
