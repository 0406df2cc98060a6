using System.Runtime.CompilerServices;
using Flexmarch.Content.Audio;
using Flexmarch.Content.Characters;
using Flexmarch.Game;

namespace Flexmarch.Content.Player;

/// <summary>
/// The character catalogue ("CharacterData"): six playable characters, three of each build, each a template whose root carries the
/// rig record, the animator with the runner's controller and the audio source, built once per runtime (the
/// templates live outside every scene and survive scene loads). Number 0 is free; the others are bought.
/// </summary>
public static class CharacterCatalogueContent
{
    /// <summary>One catalogue row as a designer would fill it in.</summary>
    public sealed record Entry(int Id, string Name, int Cost, HumanoidLook Look, Color Backdrop);

    public static readonly IReadOnlyList<Entry> Entries =
    [
        new(0, "Max", 0, HumanoidLook.Runner, Color.FromHex("#9CC9F5")),
        new(1, "Lena", 500, HumanoidLook.Athlete, Color.FromHex("#F7D88A")),
        new(2, "Rex", 1000, new HumanoidLook(
            Skin: Color.FromHex("#8D5A3B"),
            Hair: Color.FromHex("#1B1410"),
            Shirt: Color.FromHex("#2FA36B"),
            Shorts: Color.FromHex("#3B3B46"),
            Shoes: Color.FromHex("#F2F2F2"),
            HairStyle: HairStyle.Buzz), Color.FromHex("#A8E0C0")),
        new(3, "Mia", 1500, new HumanoidLook(
            Skin: Color.FromHex("#F4CDB0"),
            Hair: Color.FromHex("#7A2E1F"),
            Shirt: Color.FromHex("#E4508F"),
            Shorts: Color.FromHex("#2C2C54"),
            Shoes: Color.FromHex("#7FD1E8"),
            Female: true,
            HairStyle: HairStyle.Bun), Color.FromHex("#F5B8D2")),
        new(4, "Marco", 2000, new HumanoidLook(
            Skin: Color.FromHex("#D9A06B"),
            Hair: Color.FromHex("#5A3A22"),
            Shirt: Color.FromHex("#7B4FD6"),
            Shorts: Color.FromHex("#F2F2F2"),
            Shoes: Color.FromHex("#2E2E38"),
            HairStyle: HairStyle.Short,
            FacialHair: FacialHair.Moustache), Color.FromHex("#CDB8F5")),
        new(5, "Zoe", 3000, new HumanoidLook(
            Skin: Color.FromHex("#6B4428"),
            Hair: Color.FromHex("#15100D"),
            Shirt: Color.FromHex("#F26B3A"),
            Shorts: Color.FromHex("#16808A"),
            Shoes: Color.FromHex("#FFFFFF"),
            Female: true,
            HairStyle: HairStyle.Short), Color.FromHex("#A6E8EC")),
    ];

    private static readonly ConditionalWeakTable<Runtime, CharacterDataModel> Built = new();

    /// <summary>The catalogue of <paramref name="runtime"/>, built with its templates on first use.</summary>
    public static CharacterDataModel For(Runtime runtime)
    {
        if (Built.TryGetValue(runtime, out var model)) return model;
        model = Build();
        Built.Add(runtime, model);
        return model;
    }

    private static CharacterDataModel Build()
    {
        var model = new CharacterDataModel();
        foreach (var e in Entries)
            model.characterDataSets.Add(new CharacterDataSet { characterID = e.Id, cost = e.Cost, character = BuildTemplate(e) });
        return model;
    }

    /// <summary>A character template: the rig under one root that also holds the record, the animator and the source.</summary>
    public static CharacterRef BuildTemplate(Entry e)
    {
        var controller = PlayerAnimatorController.Create();
        var root = GameObject.CreateTemplate(e.Name);
        var rig = HumanoidBuilder.Build(e.Look, root.Transform, e.Name + " rig", controller);
        // The record, the animator and the bones share one root, so the clips' bone paths and the record's
        // look-ups start from the object the game places.
        var rigRoot = rig.Root.Transform;
        while (rigRoot.ChildCount > 0) rigRoot.GetChild(0).SetParent(root.Transform, false);
        EngineObject.DestroyImmediate(rig.Root);

        root.AddComponent<AudioSource>().PlayOnAwake = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        var record = root.AddComponent<CharacterRef>();
        // What the "Assign" command fills in, taken straight from the rig (the command would log every bone).
        record.animator = animator;
        record.blendshapes = rig.Bodies;
        record.hips = rig.Bone(HumanoidBones.Hips);
        record.neck = rig.Bone(HumanoidBones.Neck);
        record.head = rig.Bone(HumanoidBones.Head);
        record.rightHand = rig.Bone(HumanoidBones.RightHand);
        record.leftHand = rig.Bone(HumanoidBones.LeftHand);
        record.rightFoot = rig.Bone(HumanoidBones.RightFoot);
        record.leftFoot = rig.Bone(HumanoidBones.LeftFoot);
        record.HammerPose = CharacterRef.CreateHammerPose(record.rightHand);
        record.BlendshapeIndex = HumanoidBuilder.MuscleIndex;
        record.characterName = e.Name;
        record.female = e.Look.Female;
        record.signaturePose = HumanoidClips.Celebrate;
        record.characterImage = PortraitPainter.Paint(e.Name + " portrait", e.Look, e.Backdrop);
        AssignSounds(record, e.Look.Female);
        return record;
    }

    private static void AssignSounds(CharacterRef r, bool female)
    {
        r.hurtSound = SoundLibrary.Get(SoundNames.Hurt);
        r.gruntSound = SoundLibrary.Get(female ? SoundNames.FemaleGrunt : SoundNames.Grunt);
        r.scream = SoundLibrary.Get(SoundNames.Scream);
        r.dialogue1 = SoundLibrary.Get(SoundNames.Dialogue1);
        r.dialogue2 = SoundLibrary.Get(SoundNames.Dialogue2);
        r.footrightstep = SoundLibrary.Get(SoundNames.FootRightStep);
        r.footleftstep = SoundLibrary.Get(SoundNames.FootLeftStep);
        r.jump1 = SoundLibrary.Get(SoundNames.Jump);
        r.land = SoundLibrary.Get(SoundNames.Land);
        r.trampoline = SoundLibrary.Get(SoundNames.Trampoline);
        r.fallFront = SoundLibrary.Get(SoundNames.FallFront);
        r.fallBack = SoundLibrary.Get(SoundNames.FallBack);
        r.fallRoll = SoundLibrary.Get(SoundNames.FallRoll);
        r.sidePunch = SoundLibrary.Get(SoundNames.SidePunch);
        r.kickUp = SoundLibrary.Get(SoundNames.KickUp);
        r.wallRunning = SoundLibrary.Get(SoundNames.WallRunning);
        r.forwardKick = SoundLibrary.Get(SoundNames.ForwardKick);
    }
}
