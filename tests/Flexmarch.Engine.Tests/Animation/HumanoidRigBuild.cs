/*
 * Checks the built humanoid figure: its skeleton, its muscle shape, its animation controller and a
 * scene that uses it. Mesh tests set a blend shape weight, deform the body on demand and measure
 * the resulting vertices. Animation tests step a headless host and read bone rotations and state
 * info. A host is created before each rig is built, even where the test never steps it.
 */
using Flexmarch.Content.Characters;

namespace Flexmarch.Engine.Tests.Animation;

public sealed class HumanoidRigBuild
{
    /// <summary>
    /// The update must run before the mesh is read, so that the vertices reflect the blend shape
    /// weights set just before.
    /// </summary>
    private static Mesh Deformed(SkinnedMeshRenderer body)
    {
        body.UpdateDeformedMesh();
        return body.DrawMesh!;
    }

    [Fact]
    public void RigHasTheGamesBoneNamesStandsOnTheFloorAndFacesForward()
    {
        _ = new HeadlessHost();
        var rig = HumanoidBuilder.Build(HumanoidLook.Runner);
        foreach (var name in HumanoidBones.All)
            Assert.True(rig.Root.Transform.FindDeep(name) is not null, $"bone {name} is missing");
        Assert.Same(rig.Animator, rig.Root.GetComponent<Animator>());
        var body = rig.Bodies[0];
        Assert.Equal(HumanoidBuilder.MuscleIndex, body.GetBlendShapeIndex(HumanoidBuilder.MuscleShape));

        // The lowest point must sit near y = 0 and the highest near 1.8, so the rig can be placed
        // on a floor without an offset.
        var (min, max) = Deformed(body).Bounds();
        Assert.InRange(min.Y, -0.01f, 0.02f);
        Assert.InRange(max.Y, 1.75f, 1.85f);
        // The nose and shoe tips point along +z.
        Assert.True(max.Z > -min.Z, "the figure should face +z");
        Assert.True(rig.Bone(HumanoidBones.RightHand).Position.X > 0f, "the right hand is on the +x side");
    }

    [Fact]
    public void MuscleMorphSwellsShouldersArmsChestAndLegs()
    {
        _ = new HeadlessHost();
        var body = HumanoidBuilder.Build(HumanoidLook.Runner).Bodies[0];
        // Copied to an array so that later deformations cannot alter this baseline.
        var thin = Deformed(body).Vertices.ToArray();
        body.SetBlendShapeWeight(0, 100f);
        var mesh = Deformed(body);

        // Largest distance from the centre line within a height band, so it is half the full
        // width.
        float Width(Vector3[] verts, float y0, float y1)
        {
            float w = 0f;
            foreach (var v in verts) if (v.Y >= y0 && v.Y <= y1) w = MathF.Max(w, MathF.Abs(v.X));
            return w;
        }
        // Farthest forward reach near the centre line; starting from zero, it ignores anything
        // behind.
        float Depth(Vector3[] verts, float y0, float y1, float maxX)
        {
            float d = 0f;
            foreach (var v in verts) if (v.Y >= y0 && v.Y <= y1 && MathF.Abs(v.X) < maxX) d = MathF.Max(d, v.Z);
            return d;
        }
        // Front-to-back extent of the vertices in a height band and x range, which isolates the
        // limb on the +x side.
        float Girth(Vector3[] verts, float y0, float y1, float xMin, float xMax)
        {
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (var v in verts)
                if (v.Y >= y0 && v.Y <= y1 && v.X >= xMin && v.X <= xMax) { lo = MathF.Min(lo, v.Z); hi = MathF.Max(hi, v.Z); }
            return hi - lo;
        }

        var big = mesh.Vertices;
        Assert.True(Width(big, 1.35f, 1.5f) > Width(thin, 1.35f, 1.5f) * 1.3f, "shoulders should broaden");
        Assert.True(Depth(big, 1.25f, 1.4f, 0.12f) > Depth(thin, 1.25f, 1.4f, 0.12f) * 1.3f, "the chest should swell");
        Assert.True(Girth(big, 1.2f, 1.3f, 0.15f, 0.4f) > Girth(thin, 1.2f, 1.3f, 0.15f, 0.4f) * 1.6f, "the upper arm should thicken");
        Assert.True(Girth(big, 0.62f, 0.72f, 0.02f, 0.3f) > Girth(thin, 0.62f, 0.72f, 0.02f, 0.3f) * 1.5f, "the thigh should thicken");

        // Beyond 100 the same shape carries on: 140 is 1.4 times the offset of 100.
        var at100 = big.ToArray();
        body.SetBlendShapeWeight(0, 140f);
        var at140 = Deformed(body).Vertices;
        // The probe is chosen on the thin body and reused as an index into all three vertex
        // arrays, which relies on deformation keeping the vertex order. If the offset at 100 were
        // 0.010, the one at 140 would have to be 0.014.
        int probe = Array.FindIndex(thin, v => v.Y > 1.25f && v.Y < 1.3f && v.X > 0.2f);
        Assert.True(probe >= 0);
        var expected = thin[probe] + (at100[probe] - thin[probe]) * 1.4f;
        Assert.True(Vector3.Distance(expected, at140[probe]) < 1e-4f, $"expected {expected}, got {at140[probe]}");
    }

    [Fact]
    public void RunnerControllerBlendsIdleThinAndMuscularRunsOverBlend()
    {
        var host = new HeadlessHost();
        host.Runtime.RethrowExceptions = true;
        var rig = HumanoidBuilder.Build(HumanoidLook.Athlete);
        var animator = rig.Animator;
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(HumanoidControllers.Locomotion));
        var hips = rig.Bone(HumanoidBones.Hips);
        var leg = rig.Bone(HumanoidBones.RightUpLeg);

        host.Frames(30);
        // The dot product with identity is the cosine of half the rotation angle, so above 0.99
        // means within about 16° of rest. The absolute value is needed because a quaternion and
        // its negation are the same rotation.
        float idleSwing = Quaternion.Dot(leg.LocalRotation, Quaternion.Identity);
        Assert.True(MathF.Abs(idleSwing) > 0.99f, "standing, the thigh stays near its rest pose");

        animator.SetFloat(HumanoidControllers.Blend, 1f);
        // The thigh passes near rest during a stride, so one frame could miss the swing. The
        // smallest value over 40 frames catches the widest angle, and below 0.95 means more than
        // about 36°.
        float minDot = 1f;
        for (int i = 0; i < 40; i++)
        {
            host.Frame();
            minDot = MathF.Min(minDot, MathF.Abs(Quaternion.Dot(leg.LocalRotation, Quaternion.Identity)));
        }
        Assert.True(minDot < 0.95f, "running, the thigh swings");
        // At Blend 1 the state's length must be that of the run cycle, within a hundredth of a
        // second.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).Length, HumanoidClips.RunCycle - 0.01f, HumanoidClips.RunCycle + 0.01f);
        Assert.InRange(hips.LocalPosition.Y, 0.9f, 1.0f);
    }

    [Fact]
    public void OneShotReturnsToLocomotion()
    {
        var host = new HeadlessHost();
        host.Runtime.RethrowExceptions = true;
        var controller = HumanoidControllers.CreateRunner();
        // The first name is the trigger and the second the state it leads to. The one-shot is
        // added before the rig is built with this controller.
        HumanoidControllers.AddOneShot(controller, "ShoulderPush", "Push", HumanoidClips.Push);
        var rig = HumanoidBuilder.Build(HumanoidLook.Runner, controller: controller);
        rig.Animator.SetTrigger("ShoulderPush");
        host.Frames(3);
        // After three frames the transition may still be running, when Push is the next state, or
        // be over, when it is the current one.
        Assert.True(rig.Animator.GetNextAnimatorStateInfo(0).IsName("Push") || rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Push"));
        // The extra half second leaves time to blend back to locomotion.
        host.Advance(HumanoidClips.Push.Length + 0.5);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName(HumanoidControllers.Locomotion));
    }

    [Fact]
    public void RigPreviewRunsHeadless()
    {
        var host = new HeadlessHost();
        // Scenes must be registered with the runtime before one can be loaded by name.
        Content.GameContent.RegisterScenes(host.Runtime);
        host.Load("RigPreview");
        host.Frames(60);
        // Exceptions are not set to be rethrown here, so the log is searched for errors after 60
        // frames.
        Assert.DoesNotContain(host.Log.Entries, e => e.Level == LogLevel.Error);
        var runners = GameObject.FindObjectsOfType<Animator>();
        Assert.Equal(3, runners.Length);
    }
}
