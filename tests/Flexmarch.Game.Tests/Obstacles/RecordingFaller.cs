using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Obstacles;

/// <summary>Stands in for the runner's falls and jumps and keeps every call, in order.</summary>
internal sealed class RecordingFaller : Behaviour, IFallHandler, ITrampolineJump
{
    public List<string> Calls { get; } = new();

    public void Kick() => Calls.Add(nameof(Kick));

    public void FallFront() => Calls.Add(nameof(FallFront));

    public void FallBack() => Calls.Add(nameof(FallBack));

    public void FallToDeath() => Calls.Add(nameof(FallToDeath));

    public void FallFronthToDeath() => Calls.Add(nameof(FallFronthToDeath));

    public void TrampolineJump() => Calls.Add(nameof(TrampolineJump));
}
