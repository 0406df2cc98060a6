/*
 * Checks that a blend shape lerp writes its value, times a hundred, into one morph weight of a
 * skinned mesh, both for a fixed value and during a move.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Lerps;

public class MorphLerp
{
    /// <summary>
    /// Values beyond 0 to 1 pass straight through, so 1.1 gives 110 and -0.2 gives -20. The skin
    /// has two shapes so that the test can tell the chosen index 1 from index 0, which must stay at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 50f)]
    [InlineData(1.1f, 110f)]
    [InlineData(-0.2f, -20f)]
    public void TheMorphWeightIsTheValueTimesAHundredUnclamped(float value, float weight)
    {
        var f = new LerpFixture<BlendShapeLerp>(value);
        var skin = new MeshSkin();
        skin.AddBlendShape(new BlendShape("Thin", [Vector3.Zero]));
        skin.AddBlendShape(new BlendShape("Muscle", [Vector3.UnitY]));
        var renderer = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        renderer.Skin = skin;
        f.Lerp.skinnedMeshRenderer = renderer;
        f.Lerp.blendShapeIndex = 1;
        f.Host.Frame();
        Assert.Equal(weight, renderer.GetBlendShapeWeight(1), 4);
        Assert.Equal(0f, renderer.GetBlendShapeWeight(0));
        // A morph has no path in space, so GetNormalized gives the object's position whatever the
        // input.
        Assert.Equal(f.Object.Transform.Position, f.Lerp.GetNormalized(0.3f));
    }

    [Fact]
    public void AMoveDrivesTheWeightFrameByFrame()
    {
        var f = new LerpFixture<BlendShapeLerp>();
        var skin = new MeshSkin();
        skin.AddBlendShape(new BlendShape("Muscle", [Vector3.UnitY]));
        var renderer = new GameObject("body").AddComponent<SkinnedMeshRenderer>();
        renderer.Skin = skin;
        f.Lerp.skinnedMeshRenderer = renderer;
        f.Lerp.LerpForward();
        f.Host.Frames(3); // the value reaches 0.5 in the tween phase of frame 2 and shows in frame 3
        Assert.Equal(50f, renderer.GetBlendShapeWeight(0), 4);
        // The tween ends in frame 4 and the weight and the end event follow in frame 5; frame 6
        // shows that the event is not repeated.
        f.Host.Frames(3);
        Assert.Equal(100f, renderer.GetBlendShapeWeight(0));
        Assert.Equal(1, f.AtEnd);
    }
}
