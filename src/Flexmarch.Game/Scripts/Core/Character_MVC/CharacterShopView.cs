using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The shop's character page: one toggle per catalogue row, the toggled character on show (name, price, a random
/// display pose, the muscle slider), the owned or locked look, and buying with coins. Selecting an owned
/// character stores it as the one the game places; a locked one is only previewed until it is bought.
/// </summary>
public class CharacterShopView : Behaviour
{
    public CharacterDataModel characterDataModel = null!;

    /// <summary>The preview: an instance of the displayed row's character.</summary>
    public CharacterRef? displayCharacter;

    /// <summary>The preview's stand: its position, and the preview's parent.</summary>
    public Transform playerParent = null!;

    public Transform content_CharacterbttonParent = null!;

    /// <summary>Template of one character toggle; its first child carries the portrait image.</summary>
    public Toggle characterButtonPrefab = null!;

    public ToggleGroup chracterGroup = null!;

    /// <summary>The toggles made by the last <see cref="ShowCharacters"/>, in catalogue order.</summary>
    public List<Toggle> characterButtons = new();

    /// <summary>The controller the preview's animator runs: integer parameters "Female" and "Male" choose one of three poses.</summary>
    public AnimatorController? DisplayAnimator;

    public Label characterNameText = null!;
    public Label characterCostText = null!;

    /// <summary>Shown when the displayed character is owned.</summary>
    public Button Owned_UI = null!;

    /// <summary>Shown when it is not (the buy button).</summary>
    public Button Locked_UI = null!;

    /// <summary>The preview's muscle, 0 (thin) to 1 (muscular).</summary>
    public Slider muscleBar = null!;

    /// <summary>The locked overlay, shown when the displayed character is not owned.</summary>
    public GameObject lockedUI = null!;

    public CharacterDataSet? displayCharacterData;

    private Action<float>? _muscleListener;

    protected override void Start()
    {
        ShowCharacters(characterDataModel.characterDataSets);
        muscleBar.OnValueChanged.AddListener(_muscleListener ??= MuscleSlider);
    }

    protected override void OnDestroy()
    {
        if (_muscleListener is not null && IsAlive(muscleBar)) muscleBar.OnValueChanged.RemoveListener(_muscleListener);
    }

    /// <summary>Rebuilds the toggles, one per row in order, and switches on the stored selection's, which previews it.</summary>
    public void ShowCharacters(List<CharacterDataSet> characters)
    {
        foreach (var old in characterButtons)
            if (IsAlive(old)) DestroyImmediate(old.GameObject);
        characterButtons.Clear();

        // The row the game would place: a stored selection that names no row falls back to the first row there too.
        var selected = characterDataModel.GetCharacterByID(characterDataModel.SelectedCharacterIndex);
        foreach (var row in characters)
        {
            var toggle = Instantiate(characterButtonPrefab, content_CharacterbttonParent);
            toggle.GameObject.Name = row.character is { } template ? template.GameObject.Name : "Character" + row.characterID.ToString(CultureInfo.InvariantCulture);
            toggle.GameObject.SetActive(true);
            // Every copy starts off, whatever the template was left at, so switching on the selection below
            // really is a change and previews it.
            toggle.SetIsOnWithoutNotify(false);
            int id = row.characterID;
            toggle.OnValueChanged.AddListener(on =>
            {
                if (on) SelectCharacter(id);
            });
            if (toggle.Transform.ChildCount > 0 && toggle.Transform.GetChild(0).GameObject.GetComponent<Image>() is { } portrait)
                portrait.Sprite = row.character?.characterImage;
            toggle.Group = chracterGroup;
            if (ReferenceEquals(row, selected)) toggle.IsOn = true;
            characterButtons.Add(toggle);
        }
    }

    private void SelectCharacter(int characterID)
    {
        var row = characterDataModel.GetCharacterByID(characterID);
        InstantiateCharacter(row.character!);
        DisplayCharacterDetails(row);
        muscleBar.Value = 0.5f;
        displayCharacter?.HandleBlendshapeRaw(50f);
        bool owned = row.IsUnlocked;
        if (owned) characterDataModel.SelectCharacter(characterID);
        lockedUI.SetActive(!owned);
        Locked_UI.GameObject.SetActive(!owned);
        Owned_UI.GameObject.SetActive(owned);
    }

    private void InstantiateCharacter(CharacterRef characterRef)
    {
        if (IsAlive(displayCharacter)) Destroy(displayCharacter.GameObject);
        displayCharacter = Instantiate(characterRef, playerParent.Position, Quaternion.Identity, playerParent);
    }

    /// <summary>Puts a row's details on show: its display pose, name and price.</summary>
    public void DisplayCharacterDetails(CharacterDataSet characterDataSet)
    {
        displayCharacterData = characterDataSet;
        if (displayCharacter?.animator is { } animator)
        {
            animator.Controller = DisplayAnimator;
            animator.SetInteger(displayCharacter.female ? "Female" : "Male", GameRandom.Range(0, 3));
        }
        characterNameText.Text = displayCharacter?.characterName ?? "";
        characterCostText.Text = characterDataSet.cost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys the displayed character with coins; once paid it is owned (saved), selected and shown afresh.</summary>
    public void UnlockDisplayedCharacter()
    {
        var row = displayCharacterData;
        if (row is null) return;
        if (!ServiceLocator.Get<CoinsManager>().BuyItem(row.cost)) return;
        row.IsUnlocked = true;
        SelectCharacter(row.characterID);
    }

    /// <summary>The preview's muscle weight from the slider: 0 to 1 gives 0 to 100.</summary>
    public void MuscleSlider(float value) => displayCharacter?.HandleBlendshapeRaw(value * 100f);
}
