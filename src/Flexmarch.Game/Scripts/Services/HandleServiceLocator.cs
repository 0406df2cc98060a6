namespace Flexmarch.Game;

/// <summary>Empties the service registry when its scene goes away, so the registry only ever holds the running scene's services.</summary>
public class HandleServiceLocator : Behaviour
{
    protected override void OnDestroy() => ServiceLocator.ClearServices();
}
