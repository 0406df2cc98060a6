/*
 * Sets up one lerp component on its own host, so that a test can start moves, run frames and read
 * how often the events fired.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Lerps;

/// <summary>A host at 1/8 s frames and a lerp component whose three events are counted.</summary>
internal sealed class LerpFixture<T> where T : Lerp, new()
{
    /// <summary>
    /// A frame of 0.125 s splits the default 0.5 s move into four steps that add up exactly in
    /// binary. The fields are set before a frame runs, so the first one already sees the start
    /// value.
    /// </summary>
    public LerpFixture(float start = 0f, float duration = 0.5f, Ease ease = Ease.Linear)
    {
        Host = new HeadlessHost { FrameTime = 0.125 };
        Object = new GameObject("lerped");
        Lerp = Object.AddComponent<T>();
        Lerp.lerpValue = start;
        Lerp.duration = duration;
        Lerp.ease = ease;
        Lerp.events.IsAtEnd.AddPersistentListener(() => AtEnd++);
        Lerp.events.IsAtStart.AddPersistentListener(() => AtStart++);
        Lerp.events.LerpValueChange.AddPersistentListener(v => Changes.Add(v));
    }

    public HeadlessHost Host { get; }
    public GameObject Object { get; }
    public T Lerp { get; }
    public int AtEnd { get; private set; }
    public int AtStart { get; private set; }
    public List<float> Changes { get; } = new();
}
