namespace Flexmarch.Game;

/// <summary>The fall zone of a pit: whoever can fall and enters it falls head first to his death, every time.</summary>
public class FallArea : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        other.GetComponent<IFallHandler>()?.FallFronthToDeath();
    }
}
