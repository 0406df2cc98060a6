namespace Flexmarch.Game;

/// <summary>Places the object between two marker transforms: their world positions blended, their world rotations blended linearly and normalised.</summary>
public class TransformLerper : Lerp
{
    public bool withPosition = true;
    public bool withRotation = true;
    public Transform? startTransform;
    public Transform? endTransform;

    public override void LerpUpdate()
    {
        float v = GameMath.Clamp01(lerpValue);
        if (withPosition) objectToLerp!.Position = Vector3.Lerp(startTransform!.Position, endTransform!.Position, v);
        if (withRotation) objectToLerp!.Rotation = Quaternion.Lerp(startTransform!.Rotation, endTransform!.Rotation, v);
        base.LerpUpdate();
    }

    /// <summary>The markers' world positions blended at <paramref name="t"/> clamped to 0..1.</summary>
    public override Vector3 GetNormalized(float t)
        => Vector3.Lerp(startTransform!.Position, endTransform!.Position, GameMath.Clamp01(t));
}
