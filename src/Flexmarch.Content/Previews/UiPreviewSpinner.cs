namespace Flexmarch.Content.Previews;

/// <summary>Turns its object about the vertical axis and bobs it gently, so the backdrop is alive behind the panel.</summary>
public sealed class UiPreviewSpinner : Behaviour
{
    private Vector3 _home;

    public float DegreesPerSecond { get; set; } = 40f;
    public float Bob { get; set; } = 0.15f;

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f), Space.World);
        Transform.LocalPosition = _home + new Vector3(0f, Bob * MathF.Sin(Time.GameTime * 2f), 0f);
    }
}
