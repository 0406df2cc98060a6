namespace Flexmarch.Game;

/// <summary>Scales the object between two local scales; raises the end events like its siblings.</summary>
public class ScaleLerp : Lerp
{
    public Vector3 startingScale;
    public Vector3 endingScale;

    public override void LerpUpdate()
    {
        objectToLerp!.LocalScale = startingScale + (endingScale - startingScale) * GameMath.Clamp01(lerpValue);
        base.LerpUpdate();
    }

    /// <summary>This component's own local position, whatever <paramref name="t"/> is.</summary>
    public override Vector3 GetNormalized(float t) => Transform.LocalPosition;
}
