namespace Flexmarch.Game;

/// <summary>Press feedback: the element shrinks to <see cref="scaleFactor"/> while pressed and returns to (1, 1, 1) when released.</summary>
public class ButtonClickScale : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float scaleFactor = 0.8f;
    public float scaleDuration = 0.1f;

    public void OnPointerDown(PointerEventData eventData) => Transform.Scale(Vector3.One * scaleFactor, scaleDuration);

    public void OnPointerUp(PointerEventData eventData) => Transform.Scale(Vector3.One, scaleDuration);

    /// <summary>Both in one: down, then back over half the time.</summary>
    private void OnClick() => Transform.Scale(Vector3.One * scaleFactor, scaleDuration).OnComplete(() => Transform.Scale(Vector3.One, scaleDuration / 2f));
}
