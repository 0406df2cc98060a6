/*
 * Checks one-dimensional blend trees, first as bare weights and then through an animator. Clips
 * that hold the bone at a constant x make the blended position a direct reading of the weights,
 * whatever the playback time.
 */
namespace Flexmarch.Engine.Tests.Animation;

public sealed class BlendTreeWeights
{
    /// <summary>
    /// Children are added out of threshold order on purpose; the tree must sort them to idle 0, run
    /// 1, muscle 2, and the weights follow that sorted order.
    /// </summary>
    private static BlendTree RunTree() => new BlendTree("Blend")
        .AddChild(AnimationFixture.Hold("run", 10f), 1f)
        .AddChild(AnimationFixture.Hold("idle", 0f), 0f)
        .AddChild(AnimationFixture.Hold("muscle", 30f), 2f);

    /// <summary>
    /// Outside the thresholds the nearest end child takes all the weight. Between two, the weight
    /// is shared linearly: 1.5 is halfway from run to muscle, so each gets 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.75f, 0.25f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(1.5f, 0f, 0.5f, 0.5f)]
    [InlineData(2f, 0f, 0f, 1f)]
    [InlineData(3f, 0f, 0f, 1f)]
    public void WeightsAtAndBetweenThresholds(float value, float idle, float run, float muscle)
    {
        var tree = RunTree();
        Assert.Equal(new[] { "idle", "run", "muscle" }, tree.Children.Select(c => c.Clip.Name));
        Span<float> w = stackalloc float[3];
        tree.ComputeWeights(value, w);
        Assert.Equal(idle, w[0], 5);
        Assert.Equal(run, w[1], 5);
        Assert.Equal(muscle, w[2], 5);
    }

    [Fact]
    public void AnimatorPoseFollowsTheBlendParameter()
    {
        var f = new AnimationFixture();
        var c = new AnimatorController();
        c.AddParameter("Blend", AnimatorControllerParameterType.Float);
        c.BaseLayer.AddState("Locomotion", RunTree());
        var animator = f.AddAnimator(c);

        (float blend, float x)[] cases = { (0f, 0f), (0.5f, 5f), (1f, 10f), (1.25f, 15f), (2f, 30f) };
        // At 1.25 the position is 0.75 × 10 + 0.25 × 30 = 15. Each new value must show after a
        // single frame, with no smoothing.
        foreach (var (blend, x) in cases)
        {
            animator.SetFloat("Blend", blend);
            f.Host.Frame();
            Assert.Equal(x, f.BoneX, 3);
        }
    }

    [Fact]
    public void TreeLengthIsTheWeightedMeanOfItsClips()
    {
        var f = new AnimationFixture();
        var c = new AnimatorController();
        c.AddParameter("Blend", AnimatorControllerParameterType.Float);
        var tree = new BlendTree("Blend")
            .AddChild(AnimationFixture.Hold("short", 0f, 1f), 0f)
            .AddChild(AnimationFixture.Hold("long", 0f, 3f), 1f);
        c.BaseLayer.AddState("Move", tree);
        var animator = f.AddAnimator(c);
        animator.SetFloat("Blend", 0.5f);
        f.Host.Frame();
        // Equal weights on lengths 1 and 3 give 0.5 × 1 + 0.5 × 3 = 2 seconds.
        Assert.Equal(2f, animator.GetCurrentAnimatorStateInfo(0).Length, 4);
        f.Host.Advance(1.0);
        // The earlier single frame counts too: 1 + 1/60 seconds over a length of 2 is about 0.508.
        Assert.Equal((1f + 1f / 60f) / 2f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }
}
