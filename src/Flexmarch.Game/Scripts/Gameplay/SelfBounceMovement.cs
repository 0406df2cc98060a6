namespace Flexmarch.Game;

/// <summary>Bobs its object up by <see cref="bounceHeight"/> and down again for ever, each way in <see cref="bounceDuration"/> seconds of game time.</summary>
public class SelfBounceMovement : Behaviour
{
    public float bounceHeight = 1f;
    public float bounceDuration = 1f;

    [NotCopied] private Vector3 localStartPosition;

    protected override void Start()
    {
        localStartPosition = Transform.LocalPosition;
        StartBouncing();
    }

    public void StartBouncing()
    {
        Transform.LocalMoveY(localStartPosition.Y + bounceHeight, bounceDuration)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
