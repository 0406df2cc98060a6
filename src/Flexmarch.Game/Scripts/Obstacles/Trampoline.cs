namespace Flexmarch.Game;

/// <summary>
/// Throws whoever can jump and lands on it into the air, and its cloth dips and springs back: the cloth's first
/// blend shape eases to 0 in half a second, then wobbles back up to 100 in a second. Every landing starts a new
/// dip, even over one still running.
/// </summary>
public class Trampoline : Behaviour
{
    /// <summary>The cloth; its blend shape 0 is the taut sheet at 100 and the dipped one at 0.</summary>
    public SkinnedMeshRenderer? trampolineBlendshape;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<ITrampolineJump>() is not { } jumper) return;
        jumper.TrampolineJump();
        var cloth = trampolineBlendshape;
        if (cloth is null) return;
        Tweens.To(() => cloth.GetBlendShapeWeight(0), w => cloth.SetBlendShapeWeight(0, w), 0f, 0.5f)
            .SetEase(Ease.InSine)
            .SetTarget(cloth)
            .OnComplete(() => Tweens.To(() => cloth.GetBlendShapeWeight(0), w => cloth.SetBlendShapeWeight(0, w), 100f, 1f)
                .SetEase(Ease.OutElastic)
                .SetTarget(cloth));
    }
}
