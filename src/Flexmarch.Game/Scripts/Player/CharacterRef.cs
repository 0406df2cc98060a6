namespace Flexmarch.Game;

/// <summary>
/// The rig record on the root of every character template: its animator, the skinned meshes whose muscle morph
/// shows the muscle size, the named bones, the hammer anchor, the shop data and the sounds its clips play.
/// The sound handlers are called by name from animation events.
/// </summary>
public class CharacterRef : Behaviour
{
    /// <summary>How far above the new size a swell overshoots before it settles.</summary>
    private const float SwellOvershoot = 40f;
    private const float SwellUpSeconds = 0.2f;
    private const float SwellSettleSeconds = 0.1f;

    public string characterName = "";
    public Animator? animator;

    /// <summary>A pose clip kept with the character; no operation reads it.</summary>
    public AnimationClip? signaturePose;

    /// <summary>Picks the shop's pose set.</summary>
    public bool female;

    /// <summary>Portrait for the shop's toggles and the slap duel's card.</summary>
    public Texture? characterImage;

    /// <summary>The meshes that carry the muscle morph.</summary>
    public SkinnedMeshRenderer[] blendshapes = Array.Empty<SkinnedMeshRenderer>();

    private int blendshapeIndex;

    public Transform? hips;
    public Transform? neck;
    public Transform? head;
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? rightFoot;
    public Transform? leftFoot;

    /// <summary>Anchor under the right hand where the hammer fight puts the hammer.</summary>
    public Transform? HammerPose;

    public AudioClip? hurtSound;
    public AudioClip? gruntSound;
    public AudioClip? scream;
    public AudioClip? dialogue1;
    public AudioClip? dialogue2;
    public AudioClip? footrightstep;
    public AudioClip? footleftstep;
    public AudioClip? jump1;
    public AudioClip? land;
    public AudioClip? trampoline;
    public AudioClip? fallFront;
    public AudioClip? fallBack;
    public AudioClip? fallRoll;
    public AudioClip? sidePunch;
    public AudioClip? kickUp;
    public AudioClip? wallRunning;
    public AudioClip? forwardKick;

    private AudioSource? audioSource;

    /// <summary>Index of the muscle morph in each mesh of <see cref="blendshapes"/>; set per template by its builder.</summary>
    public int BlendshapeIndex
    {
        get => blendshapeIndex;
        set => blendshapeIndex = value;
    }

    protected override void Awake()
    {
        // The record always plays through a source on its own object; one is added when the template has none.
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    /// <summary>
    /// The swell: every muscle mesh bulges to <paramref name="_value"/> + 40 over 0.2 s and then settles at
    /// <paramref name="_value"/> over 0.1 s, both linear. A swell under way is not stopped; since each lasts
    /// 0.3 s, the last one started settles last.
    /// </summary>
    public void HandleBlendshape(float _value)
    {
        int index = blendshapeIndex;
        foreach (var mesh in blendshapes)
        {
            if (mesh is null) continue;
            var m = mesh;
            Tweens.To(() => m.GetBlendShapeWeight(index), w => m.SetBlendShapeWeight(index, w), _value + SwellOvershoot, SwellUpSeconds)
                .SetEase(Ease.Linear)
                .SetTarget(m)
                .OnComplete(() => Tweens.To(() => m.GetBlendShapeWeight(index), w => m.SetBlendShapeWeight(index, w), _value, SwellSettleSeconds)
                    .SetEase(Ease.Linear)
                    .SetTarget(m));
        }
    }

    /// <summary>Sets the muscle morph of every mesh to <paramref name="_value"/> at once, with no swell.</summary>
    public void HandleBlendshapeRaw(float _value)
    {
        foreach (var mesh in blendshapes)
            mesh?.SetBlendShapeWeight(blendshapeIndex, _value);
    }

    public void FootLeftstep() => Play(footleftstep);
    public void FootRightstep() => Play(footrightstep);
    public void Jump() => Play(jump1);
    public void JumpLand() => Play(land);
    public void Trampolinejump() => Play(trampoline);
    public void FallBack() => Play(fallBack);
    public void FallStumble() => Play(fallFront);
    public void FallRoll() => Play(fallRoll);
    public void SidePunch() => Play(sidePunch);
    public void Kickup() => Play(kickUp);
    public void WallRuning() => Play(wallRunning);
    public void Grunt() => Play(gruntSound);
    public void ForwardKick() => Play(forwardKick);

    /// <summary>One shot at the source's own volume, on top of whatever the source plays.</summary>
    private void Play(AudioClip? clip) => audioSource?.PlayOneShot(clip);

    /// <summary>
    /// Authoring command "Assign": fills the animator, the muscle meshes and the bones from the rig under this
    /// object, and makes the hammer anchor under the right hand when there is none yet.
    /// </summary>
    [Command("Assign")]
    public void AssignBoneTransforms()
    {
        animator = GetComponent<Animator>();
        blendshapes = GetComponentsInChildren<SkinnedMeshRenderer>();
        var root = Transform;
        hips = FindTransform(root, "mixamorig:Hips");
        neck = FindTransform(root, "mixamorig:Neck");
        head = FindTransform(root, "mixamorig:Head");
        rightHand = FindTransform(root, "mixamorig:RightHand");
        leftHand = FindTransform(root, "mixamorig:LeftHand");
        rightFoot = FindTransform(root, "mixamorig:RightFoot");
        leftFoot = FindTransform(root, "mixamorig:LeftFoot");

        if (rightHand is null)
        {
            Log.Warning("RightHand not found, HammerPose cannot be created.");
        }
        else if (HammerPose is null)
        {
            HammerPose = CreateHammerPose(rightHand);
        }

        Log.Info("Bones Assigned:");
        Log.Info("Hips: " + hips);
        Log.Info("Neck: " + neck);
        Log.Info("Head: " + head);
        Log.Info("Right Hand: " + rightHand);
        Log.Info("Left Hand: " + leftHand);
        Log.Info("Right Foot: " + rightFoot);
        Log.Info("Left Foot: " + leftFoot);
        Log.Info("Hammer Pose: " + HammerPose);
    }

    /// <summary>Makes the anchor "HammerPose" under <paramref name="hand"/>, where the hammer sits in the grip, placed exactly as the hammer's pose was authored.</summary>
    public static Transform CreateHammerPose(Transform hand)
    {
        // Made under the hand directly so it belongs to the same tree (a template stays a template); the local
        // scale is what keeping a unit world scale while re-parenting would give.
        var pose = new GameObject("HammerPose", hand).Transform;
        var handScale = hand.LossyScale;
        pose.LocalScale = new Vector3(
            handScale.X != 0f ? 1f / handScale.X : 1f,
            handScale.Y != 0f ? 1f / handScale.Y : 1f,
            handScale.Z != 0f ? 1f / handScale.Z : 1f);
        pose.LocalPosition = new Vector3(1.2976427e-10f, 0.21353038f, 4.9442403e-12f);
        pose.LocalRotation = GameMath.Euler(new Vector3(9.5507175f, 358.121189f, 19.197056f));
        return pose;
    }

    /// <summary>The first transform named <paramref name="name"/> among <paramref name="parent"/> and all its descendants (inactive ones too), depth first, parent first.</summary>
    private static Transform? FindTransform(Transform parent, string name)
    {
        var found = Search(parent, name);
        if (found is null) Log.Warning("Transform with name '" + name + "' not found under " + parent.Name);
        return found;
    }

    private static Transform? Search(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = Search(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }
}
