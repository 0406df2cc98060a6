namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// The start screen's tap-anywhere panel. The press that lands on it (and on no button above it) closes it, which
/// starts the run, and goes on to the game as the runner's first press: the card says "hold to run", so the
/// finger that closed it runs at once while it stays down. A press on a button above the panel is the button's.
/// </summary>
public class StartPanelPress : Behaviour, IPointerDownHandler
{
    /// <summary>Raised as the panel closes.</summary>
    public SceneEvent OnPressed { get; private set; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        eventData.PassToGame();
        GameObject.SetActive(false);
        OnPressed.Invoke();
    }
}
