namespace Flexmarch.Game;

/// <summary>The player's falls and knock-downs, triggered by obstacles and bystanders.</summary>
public interface IFallHandler
{
    void Kick();

    void FallFront();

    void FallBack();

    void FallToDeath();

    void FallFronthToDeath();
}
