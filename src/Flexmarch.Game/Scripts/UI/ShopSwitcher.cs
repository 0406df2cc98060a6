namespace Flexmarch.Game;

/// <summary>The shop's two pages, athletes and offers, behind two tabs; the chosen tab stands full size and bright, the other smaller and faded. The shop opens on the athletes.</summary>
public class ShopSwitcher : Behaviour
{
    public Button AthletesSelection = null!;
    public Button OffersSelection = null!;
    public GameObject AtheleteWall = null!;
    public GameObject OfferWall = null!;

    public Vector3 normalScale = new(1f, 1f, 1f);
    public Vector3 scaledDown = new(0.95f, 0.95f, 0.95f);
    public Color normalColor = new(1f, 1f, 1f, 1f);
    public Color fadedColor = new(0.7f, 0.7f, 0.7f, 1f);

    protected override void Start()
    {
        AthletesSelection.OnClick.AddListener(() => SwitchTab(true));
        OffersSelection.OnClick.AddListener(() => SwitchTab(false));
        SwitchTab(true);
    }

    private void SwitchTab(bool isAthletesSelected)
    {
        var chosen = isAthletesSelected ? AthletesSelection : OffersSelection;
        var other = isAthletesSelected ? OffersSelection : AthletesSelection;
        Look(chosen, normalColor, normalScale);
        Look(other, fadedColor, scaledDown);
        AtheleteWall.SetActive(isAthletesSelected);
        OfferWall.SetActive(!isAthletesSelected);
    }

    private static void Look(Button tab, Color color, Vector3 scale)
    {
        if ((tab.TargetGraphic ?? tab.GetComponent<Image>()) is { } image) image.Color = color;
        tab.Transform.LocalScale = scale;
    }
}
