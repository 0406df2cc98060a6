namespace Flexmarch.Game;

/// <summary>A hand that swipes between two points for ever as a gesture hint, tilting at the far end and straightening at the near one.</summary>
public class HandCursorMovement : Behaviour
{
    public RectTransform? uiElement;
    public Vector2 startPoint;
    public Vector2 endPoint;
    public float duration = 1f;
    public Ease easeType = Ease.InOutSine;

    protected override void Start()
    {
        if (uiElement is not { } hand) return;
        hand.AnchoredPosition = startPoint;
        hand.AnchorMove(endPoint, duration).SetEase(easeType).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() =>
        {
            var at = hand.AnchoredPosition;
            if (Vector2.Distance(at, endPoint) < 0.1f) hand.Transform.LocalRotate(new Vector3(0f, 0f, -60f), 0.5f).SetEase(Ease.OutBack);
            else if (Vector2.Distance(at, startPoint) < 0.1f) hand.Transform.LocalRotate(Vector3.Zero, 0.5f).SetEase(Ease.OutBack);
        });
    }
}
