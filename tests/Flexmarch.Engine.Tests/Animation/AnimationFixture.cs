namespace Flexmarch.Engine.Tests.Animation;

/// <summary>A character root with one bone "Bone" and helpers for clips that slide it along x, one unit per clip.</summary>
internal sealed class AnimationFixture
{
    public AnimationFixture()
    {
        Host = new HeadlessHost();
        Host.Runtime.RethrowExceptions = true;
        Root = new GameObject("Character");
        Bone = new GameObject("Bone", Root.Transform).Transform;
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public Transform Bone { get; }

    /// <summary>A clip moving "Bone" linearly from x = <paramref name="from"/> to x = <paramref name="to"/> over <paramref name="length"/> seconds.</summary>
    public static AnimationClip Slide(string name, float from, float to, float length = 1f, bool loop = false)
        => new AnimationClip(name, length, loop)
            .SetPosition("Bone", 0f, new Vector3(from, 0, 0))
            .SetPosition("Bone", length, new Vector3(to, 0, 0));

    /// <summary>A clip holding "Bone" at x = <paramref name="x"/>.</summary>
    public static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true)
        => Slide(name, x, x, length, loop);

    public Animator AddAnimator(AnimatorController controller)
    {
        var animator = Root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public float BoneX => Bone.LocalPosition.X;
}
