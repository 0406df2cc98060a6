namespace Flexmarch.Game;

/// <summary>Moves the object between two local positions.</summary>
public class LocalPositionLerper : Lerp
{
    public Vector3 startingPosition;
    public Vector3 finalPosition;

    public override void LerpUpdate()
    {
        objectToLerp!.LocalPosition = startingPosition + (finalPosition - startingPosition) * GameMath.Clamp01(lerpValue);
        base.LerpUpdate();
    }

    /// <summary>The point between the two positions taken through this component's own transform, at <paramref name="t"/> clamped to 0..1.</summary>
    public override Vector3 GetNormalized(float t)
    {
        var a = Transform.TransformPoint(startingPosition);
        var b = Transform.TransformPoint(finalPosition);
        return a + (b - a) * GameMath.Clamp01(t);
    }
}
