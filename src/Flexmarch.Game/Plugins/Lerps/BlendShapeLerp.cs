namespace Flexmarch.Game;

/// <summary>Drives one morph weight of a skinned mesh: the weight is the value × 100, not clamped (1.1 gives 110).</summary>
public class BlendShapeLerp : Lerp
{
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public int blendShapeIndex;

    public override void LerpUpdate()
    {
        skinnedMeshRenderer!.SetBlendShapeWeight(blendShapeIndex, lerpValue * 100f);
        base.LerpUpdate();
    }

    /// <summary>This component's own world position, whatever <paramref name="t"/> is.</summary>
    public override Vector3 GetNormalized(float t) => Transform.Position;
}
