namespace Flexmarch.Game;

/// <summary>
/// Places the selected catalogue character under <see cref="parent"/> when it is created, so the character
/// exists before the player controller's first frame takes it as this run's rig.
/// </summary>
public class InstantiateCharacter : Behaviour
{
    /// <summary>Where the placed character sits relative to <see cref="parent"/>.</summary>
    private static readonly Vector3 PlacedOffset = new(0.12f, 0f, 0f);

    /// <summary>The catalogue to read.</summary>
    public CharacterDataModel? characterSelection;

    /// <summary>The transform the character is placed under.</summary>
    public Transform? parent;

    /// <summary>The placed character; none until one is placed.</summary>
    public CharacterRef? instantiatedCharacter;

    protected override void Awake() => PlaceSelected();

    /// <summary>Places the selected character again, replacing the one placed.</summary>
    public void LoadCharacter() => PlaceSelected();

    /// <summary>The placed character, placing the selected one first when none is (a destroyed one counts as none).</summary>
    public CharacterRef? GetCharacter()
    {
        if (!IsAlive(instantiatedCharacter)) PlaceSelected();
        return instantiatedCharacter;
    }

    private void PlaceSelected()
    {
        if (IsAlive(instantiatedCharacter)) Destroy(instantiatedCharacter.GameObject);
        var template = characterSelection!.GetSelectedCharacter()!;
        // The template's own placement is read as relative to the parent.
        instantiatedCharacter = Instantiate(template, parent, worldPositionStays: false);
        instantiatedCharacter.Transform.LocalPosition = PlacedOffset;
    }
}
