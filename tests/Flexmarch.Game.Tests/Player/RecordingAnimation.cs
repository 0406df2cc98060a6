using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

/// <summary>Stands in for the animation driver and keeps every trigger fired, in order.</summary>
internal sealed class RecordingAnimation : Behaviour, IAnimation
{
    public List<string> Triggers { get; } = new();

    public void Initialize(CharacterRef player) { }

    public void TriggerAnimation(string triggerName) => Triggers.Add(triggerName);

    public void SetBlend(string blendName, float value) { }

    public int Count(string trigger)
    {
        int n = 0;
        foreach (var t in Triggers) if (t == trigger) n++;
        return n;
    }
}
