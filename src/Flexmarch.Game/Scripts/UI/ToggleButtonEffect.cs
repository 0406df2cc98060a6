namespace Flexmarch.Game;

/// <summary>
/// A button with two faces: a click punches its scale and, when <see cref="addToggleEffect"/> is set, shrinks the
/// face on show, then swaps in the other face with a pop. The flag flips at the click, not when the swap ends.
/// </summary>
public class ToggleButtonEffect : Behaviour
{
    public GameObject InitialState = null!;
    public GameObject FinalState = null!;
    public bool isFinalStateActive;
    public bool addToggleEffect;

    private Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(Toggle);
    }

    public void Toggle()
    {
        Transform.PunchScale(new Vector3(0.1f), 0.2f, 5, 0.5f);
        if (!addToggleEffect) return;
        Swap();
        isFinalStateActive = !isFinalStateActive;
    }

    /// <summary>Swaps the faces without the punch and without flipping the flag.</summary>
    public void Init() => Swap();

    private void Swap()
    {
        var shown = isFinalStateActive ? FinalState : InitialState;
        var other = isFinalStateActive ? InitialState : FinalState;
        shown.Transform.Scale(0f, 0.2f).SetEase(Ease.InBack).OnComplete(() =>
        {
            shown.SetActive(false);
            other.SetActive(true);
            other.Transform.LocalScale = Vector3.Zero;
            other.Transform.Scale(1f, 0.3f).SetEase(Ease.OutBack);
        });
    }
}
