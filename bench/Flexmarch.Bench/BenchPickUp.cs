namespace Flexmarch.Bench;

/// <summary>A trigger's listener, as the game's pick-ups and doors have.</summary>
public sealed class BenchPickUp : Behaviour
{
    public int Entered { get; private set; }

    protected internal override void OnTriggerEnter(Collider other) => Entered++;

    protected internal override void OnTriggerExit(Collider other) => Entered--;
}
