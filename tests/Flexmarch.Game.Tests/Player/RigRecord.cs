/*
 * Checks how a CharacterRef fills itself from a character's bones and meshes, and how its sound
 * handlers choose their clips. Rig builds a small skeleton, whole or with bones left out, and two
 * tests run the assignment on it and compare the references and log lines that result. The third
 * test pairs each handler with its clip field by name and fires the handler through an animation
 * event. Each test creates its HeadlessHost before any game object and reads logs or playing
 * sounds from that host.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class RigRecord
{
    /// <summary>
    /// The order matters, since Rig hangs each bone under the one before it. That puts the left
    /// hand below the right hand, which the child count after a repeated assignment relies on.
    /// </summary>
    private static readonly string[] BoneNames =
    {
        "mixamorig:Hips", "mixamorig:Neck", "mixamorig:Head", "mixamorig:RightHand",
        "mixamorig:LeftHand", "mixamorig:RightFoot", "mixamorig:LeftFoot",
    };

    /// <summary>A chain of bones under a root, each one under the previous; the right hand is made inactive to show inactive bones count.</summary>
    private static (GameObject Root, Dictionary<string, Transform> Bones) Rig(params string[] skip)
    {
        // The warnings quote this name, so the expected texts end in "under Hero".
        var root = new GameObject("Hero");
        root.AddComponent<Animator>();
        var bones = new Dictionary<string, Transform>();
        var parent = root.Transform;
        foreach (var name in BoneNames)
        {
            // A skipped bone leaves no gap, because parent does not move on: without the neck, the
            // head hangs directly under the hips.
            if (Array.IndexOf(skip, name) >= 0) continue;
            var bone = new GameObject(name, parent);
            bones[name] = bone.Transform;
            parent = bone.Transform;
        }
        new GameObject("Mesh", root.Transform).AddComponent<SkinnedMeshRenderer>();
        // A second, inactive mesh makes the expected single entry in blendshapes meaningful: a
        // search that took in inactive objects would find two.
        var hidden = new GameObject("Hidden mesh", root.Transform);
        hidden.AddComponent<SkinnedMeshRenderer>();
        hidden.SetActive(false);
        // The left hand and both feet hang below this bone, so they become inactive in the
        // hierarchy too, and the assignment has to find them all the same. The lookup allows for a
        // rig built without a right hand.
        if (bones.TryGetValue("mixamorig:RightHand", out var hand)) hand.GameObject.SetActive(false);
        return (root, bones);
    }

    [Fact]
    public void AssignFillsTheRecordAndPlacesTheHammerAnchorUnderTheRightHand()
    {
        var host = new HeadlessHost();
        var (root, bones) = Rig();
        var record = root.AddComponent<CharacterRef>();
        Assert.Contains("Assign", Commands.Of(typeof(CharacterRef)));
        // Runs the assignment through the command registered under its name, which covers the
        // registration as well as the method; the repeat further down calls the method directly.
        Assert.True(Commands.Run(record, "Assign"));

        Assert.Same(root.GetComponent<Animator>(), record.animator);
        Assert.Single(record.blendshapes); // the inactive mesh is left out
        Assert.Same(bones["mixamorig:Hips"], record.hips);
        Assert.Same(bones["mixamorig:Neck"], record.neck);
        Assert.Same(bones["mixamorig:Head"], record.head);
        Assert.Same(bones["mixamorig:RightHand"], record.rightHand);
        Assert.Same(bones["mixamorig:LeftHand"], record.leftHand);
        Assert.Same(bones["mixamorig:RightFoot"], record.rightFoot);
        Assert.Same(bones["mixamorig:LeftFoot"], record.leftFoot);

        var pose = record.HammerPose!;
        Assert.Equal("HammerPose", pose.Name);
        Assert.Same(record.rightHand, pose.Parent);
        Assert.Equal(0.21353038f, pose.LocalPosition.Y, 6);
        // The angles are radians in the order yaw, pitch, roll. The yaw of 6.250394 is about 0.033
        // short of a full turn, so it amounts to roughly -1.9 degrees.
        var expected = Quaternion.CreateFromYawPitchRoll(6.250394f, 0.16669147f, 0.33505183f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. The dot is the cosine of half the angle between the two, so 0.99999 allows a
        // difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, pose.LocalRotation)) > 0.99999f, $"anchor rotation {pose.LocalEulerAngles}");

        // The full list is compared, so an extra info line or a changed order fails the test as
        // surely as a wrong bone.
        Assert.Equal(new[]
        {
            "Bones Assigned:",
            "Hips: mixamorig:Hips (Transform)",
            "Neck: mixamorig:Neck (Transform)",
            "Head: mixamorig:Head (Transform)",
            "Right Hand: mixamorig:RightHand (Transform)",
            "Left Hand: mixamorig:LeftHand (Transform)",
            "Right Foot: mixamorig:RightFoot (Transform)",
            "Left Foot: mixamorig:LeftFoot (Transform)",
            "Hammer Pose: HammerPose (Transform)",
        }, host.Log.Lines(LogLevel.Info));

        // Assigning again keeps the anchor.
        record.AssignBoneTransforms();
        Assert.Same(pose, record.HammerPose);
        // A second anchor would raise this count to three.
        Assert.Equal(2, record.rightHand!.ChildCount); // the left hand and the one anchor
    }

    [Fact]
    public void MissingBonesAreWarnedAboutAndWithoutARightHandNoAnchorIsMade()
    {
        var host = new HeadlessHost();
        // Leaves hips, head, left hand, right foot and left foot in one unbroken chain, so the
        // bones past each gap can still be found.
        var (root, _) = Rig("mixamorig:RightHand", "mixamorig:Neck");
        var record = root.AddComponent<CharacterRef>();
        record.AssignBoneTransforms();

        Assert.Null(record.rightHand);
        Assert.Null(record.neck);
        Assert.Null(record.HammerPose);
        Assert.NotNull(record.leftFoot);
        // The neck is reported first although the rig was told to skip the right hand first: the
        // order comes from the assignment's own lookups, and the anchor's warning follows them.
        Assert.Equal(new[]
        {
            "Transform with name 'mixamorig:Neck' not found under Hero",
            "Transform with name 'mixamorig:RightHand' not found under Hero",
            "RightHand not found, HammerPose cannot be created.",
        }, host.Log.Lines(LogLevel.Warning));
        // A missing bone still gets its info line, with nothing after the colon. The match is
        // against the whole line, so "Neck: " cannot be satisfied by a line that names a bone.
        Assert.Contains("Neck: ", host.Log.Lines(LogLevel.Info));
        Assert.Contains("Hammer Pose: ", host.Log.Lines(LogLevel.Info));
    }

    [Theory]
    [InlineData(nameof(CharacterRef.FootRightstep), nameof(CharacterRef.footrightstep))]
    [InlineData(nameof(CharacterRef.FootLeftstep), nameof(CharacterRef.footleftstep))]
    [InlineData(nameof(CharacterRef.FallStumble), nameof(CharacterRef.fallFront))]
    [InlineData(nameof(CharacterRef.FallBack), nameof(CharacterRef.fallBack))]
    [InlineData(nameof(CharacterRef.Jump), nameof(CharacterRef.jump1))]
    [InlineData(nameof(CharacterRef.JumpLand), nameof(CharacterRef.land))]
    [InlineData(nameof(CharacterRef.Trampolinejump), nameof(CharacterRef.trampoline))]
    [InlineData(nameof(CharacterRef.FallRoll), nameof(CharacterRef.fallRoll))]
    [InlineData(nameof(CharacterRef.SidePunch), nameof(CharacterRef.sidePunch))]
    [InlineData(nameof(CharacterRef.Kickup), nameof(CharacterRef.kickUp))]
    [InlineData(nameof(CharacterRef.WallRuning), nameof(CharacterRef.wallRunning))]
    [InlineData(nameof(CharacterRef.Grunt), nameof(CharacterRef.gruntSound))]
    [InlineData(nameof(CharacterRef.ForwardKick), nameof(CharacterRef.forwardKick))]
    public void EachSoundHandlerPlaysItsOwnSlotOnlyAsAnAnimationEvent(string handler, string slot)
    {
        var host = new HeadlessHost();
        var go = new GameObject("Hero");
        var animator = go.AddComponent<Animator>();
        var record = go.AddComponent<CharacterRef>();
        // 44100 mono samples at 44100 a second make one second of sound, long enough to be still
        // playing when the active sounds are counted a few frames after the event.
        var clip = new AudioClip("beep", new float[44100], 1, 44100);
        // The slot arrives as a name, so it is set by reflection. GetField sees public fields
        // only, so turning a slot into a property would make this line throw.
        typeof(CharacterRef).GetField(slot)!.SetValue(record, clip);

        // Every other handler is silent: only the matching slot holds a clip.
        foreach (var other in new[] { "FootRightstep", "FootLeftstep", "FallStumble", "FallBack", "Jump", "JumpLand", "Trampolinejump", "FallRoll", "SidePunch", "Kickup", "WallRuning", "Grunt", "ForwardKick" })
        {
            // The handler under test has a clip to play, so calling it here would spoil the count
            // of zero below.
            if (other == handler) continue;
            typeof(CharacterRef).GetMethod(other)!.Invoke(record, null);
        }
        Assert.Equal(0, host.Runtime.Audio.ActiveOneShots);

        // Fired the way the clips fire it: an animation event by name.
        var controller = new AnimatorController();
        // The clip does not loop, so its event at 0.1 s comes round once and the expected count
        // stays at one.
        var anim = new AnimationClip("step", 0.5f, isLooping: false);
        anim.AddEvent(0.1f, handler);
        controller.BaseLayer.AddState("Step", anim);
        animator.Controller = controller;
        host.Frames(12);
        Assert.Equal(1, host.Runtime.Audio.ActiveOneShots);
        Assert.Same(record.GetComponent<AudioSource>(), go.GetComponent<AudioSource>());
    }
}
