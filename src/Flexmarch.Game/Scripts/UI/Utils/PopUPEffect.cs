namespace Flexmarch.Game;

/// <summary>A panel that pops in from nothing each time it is shown: past full size, a little under, a little over, then at rest.</summary>
public class PopUPEffect : Behaviour
{
    public float totalDuration = 0.6f;

    protected override void OnEnable() => PlayPopEffect();

    public void PlayPopEffect()
    {
        float t = totalDuration;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(Transform.Scale(1.2f, 0.4f * t).SetEase(Ease.OutQuad))
            .Append(Transform.Scale(0.9f, 0.2f * t).SetEase(Ease.InOutSine))
            .Append(Transform.Scale(1.05f, 0.2f * t).SetEase(Ease.OutQuad))
            .Append(Transform.Scale(1f, 0.2f * t).SetEase(Ease.OutQuad))
            .SetTarget(Transform);
    }
}
