namespace Flexmarch.Game;

/// <summary>An element that swells to <see cref="maxScale"/> and back for ever, to invite a tap.</summary>
public class BreathingUiEffect : Behaviour
{
    public Transform buttonTransform = null!;
    public float maxScale = 1.1f;
    public float duration = 1.5f;

    protected override void Start() => buttonTransform.Scale(new Vector3(maxScale), duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
