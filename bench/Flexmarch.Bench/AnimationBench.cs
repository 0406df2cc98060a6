using BenchmarkDotNet.Attributes;
using Flexmarch.Content.Characters;

namespace Flexmarch.Bench;

/// <summary>
/// 30 humanoids running on their blend trees, each with its muscle morph at a different weight: one headless
/// frame (animators posing the bones), and the same frame plus the CPU deformation the host asks for when it
/// draws them. Targets: no bytes allocated per frame; the deformation dominates and should stay within a few
/// milliseconds for the lot.
/// </summary>
[MemoryDiagnoser]
public class AnimationBench
{
    private const int CharacterCount = 30;
    private HeadlessHost _host = null!;
    private SkinnedMeshRenderer[] _bodies = null!;

    /// <summary>Whether the morph weights change every frame (a swell under way) or stay put.</summary>
    [Params(false, true)]
    public bool Swelling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var looks = new[] { HumanoidLook.Runner, HumanoidLook.Athlete, HumanoidLook.Boss };
        _bodies = new SkinnedMeshRenderer[CharacterCount];
        using (_host.Runtime.DeferAwake())
        {
            for (int i = 0; i < CharacterCount; i++)
            {
                var rig = HumanoidBuilder.Build(looks[i % looks.Length], name: "Runner " + i);
                rig.Root.Transform.Position = new Vector3(i % 6 * 1.2f, 0f, i / 6 * 1.5f);
                float muscle = i * 100f / (CharacterCount - 1);
                rig.SetMuscle(muscle);
                rig.Animator.SetFloat(HumanoidControllers.Blend, 1f + Math.Clamp((muscle - 25f) / 50f, 0f, 1f));
                _bodies[i] = rig.Bodies[0];
            }
        }
        _host.Frames(10);
        Draw();
        if (_bodies[0].DrawMesh!.Version == 0) throw new InvalidOperationException("The bodies did not deform; the measurement would be empty.");
    }

    [Benchmark]
    public void AnimateFrame()
    {
        Swell();
        _host.Frame();
    }

    [Benchmark]
    public void AnimateAndDeformFrame()
    {
        Swell();
        _host.Frame();
        Draw();
    }

    private void Swell()
    {
        if (!Swelling) return;
        float t = Time.FrameCount * 0.05f;
        for (int i = 0; i < _bodies.Length; i++) _bodies[i].SetBlendShapeWeight(0, 70f + 70f * MathF.Sin(t + i));
    }

    private void Draw()
    {
        for (int i = 0; i < _bodies.Length; i++) _ = _bodies[i].DrawMesh;
    }
}
