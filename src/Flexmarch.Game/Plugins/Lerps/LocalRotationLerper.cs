namespace Flexmarch.Game;

/// <summary>
/// Turns the object between two sets of local Euler angles, blending each angle as a plain number: from 0 to 270
/// it turns through 90 and 180, never the short way back.
/// </summary>
public class LocalRotationLerper : Lerp
{
    public Vector3 startingAngle;
    public Vector3 finalAngle;

    public override void LerpUpdate()
    {
        objectToLerp!.LocalEulerAngles = Blend(lerpValue);
        base.LerpUpdate();
    }

    /// <summary>The blended angles at <paramref name="t"/> clamped to 0..1.</summary>
    public override Vector3 GetNormalized(float t) => Blend(t);

    private Vector3 Blend(float t) => startingAngle + (finalAngle - startingAngle) * GameMath.Clamp01(t);
}
