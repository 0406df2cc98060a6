namespace Flexmarch.Game;

/// <summary>A shine that sweeps across an element once, then again after <see cref="restartDelay"/> seconds of game time, for ever.</summary>
public class ShineEffect : Behaviour
{
    public RectTransform? uiElement;
    public Vector2 startPoint;
    public Vector2 endPoint;
    public float duration = 1f;
    public Ease easeType = Ease.InOutSine;
    public float restartDelay = 2f;

    protected override void Start()
    {
        if (uiElement is not null) DoShineEffect();
    }

    public void DoShineEffect()
    {
        var element = uiElement!;
        element.AnchoredPosition = startPoint;
        element.GameObject.SetActive(true);
        element.AnchorMove(endPoint, duration).SetEase(easeType).OnComplete(() =>
        {
            element.GameObject.SetActive(false);
            element.AnchoredPosition = startPoint;
            element.Transform.LocalRotation = Quaternion.Identity;
            Invoke(nameof(DoShineEffect), restartDelay);
        });
    }
}
