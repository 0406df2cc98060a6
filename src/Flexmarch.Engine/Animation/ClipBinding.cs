namespace Flexmarch.Engine;

/// <summary>A clip's tracks resolved against one bone hierarchy: the pose slot of each track (−1 unbound, −2 the root).</summary>
internal sealed class ClipBinding
{
    public const int Unbound = -1;
    public const int Root = -2;

    public ClipBinding(AnimationClip clip, int[] slots, int rootTrack)
    {
        Clip = clip;
        Slots = slots;
        RootTrack = rootTrack;
    }

    public AnimationClip Clip { get; }
    public int[] Slots { get; }

    /// <summary>Index of the track on the animated object itself (root motion), or −1.</summary>
    public int RootTrack { get; }
}
