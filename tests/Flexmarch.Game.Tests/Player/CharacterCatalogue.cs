/*
 * Covers how a character is selected, owned and placed in the scene. Selection and ownership are
 * kept in Prefs, under "SelectedCharacterIndex" and "Character" plus the number, and the tests
 * watch the store's dirty flag to tell which writes are also saved. Placement is tested on two
 * components: the fixture's placer and CharacterInstantiater, which picks from an array of models.
 * Prefs and game objects are used without naming a host, so each test creates its host, directly
 * or through PlayerFixture, before anything else.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class CharacterCatalogue
{
    /// <summary>
    /// Builds a model with one row per id, in the given order and with duplicates kept, which the
    /// fallback and duplicate tests depend on. Id 3 gives cost 300 and a template named "C3". A
    /// host must exist before the call.
    /// </summary>
    private static CharacterDataModel Catalogue(params int[] ids)
    {
        var model = new CharacterDataModel();
        foreach (int id in ids)
            model.characterDataSets.Add(new CharacterDataSet { characterID = id, cost = id * 100, character = PlayerFixture.BuildCharacterTemplate("C" + id) });
        return model;
    }

    [Theory]
    // rows, stored selection (null = fresh install) → row placed
    [InlineData(new[] { 0, 1, 2 }, null, 1)]
    [InlineData(new[] { 0, 2, 3 }, null, 0)]   // no row 1: the first row
    [InlineData(new[] { 0, 1, 2 }, 2, 2)]
    [InlineData(new[] { 0, 1, 2 }, 7, 0)]      // a selection naming no row
    public void TheSelectedRowIsFoundByNumberWithTheFirstRowAsFallback(int[] ids, int? stored, int expectedRow)
    {
        _ = new HeadlessHost();
        var model = Catalogue(ids);
        if (stored is int s) Prefs.SetInt("SelectedCharacterIndex", s);
        // The property reports the number as stored, even 7 when no row has it; with nothing
        // stored it reads 1. Only the lookup on the next line falls back to the first row.
        Assert.Equal(stored ?? 1, model.SelectedCharacterIndex);
        Assert.Same(model.characterDataSets[expectedRow].character, model.GetSelectedCharacter());
    }

    [Fact]
    public void TwoRowsWithTheSameNumberResolveToTheFirstAndSelectingStoresWithoutSaving()
    {
        var host = new HeadlessHost();
        var model = Catalogue(0, 3, 3);
        // Rows 1 and 2 both carry the number 3, and the lookup must stop at the earlier one.
        Assert.Same(model.characterDataSets[1], model.GetCharacterByID(3));
        model.SelectCharacter(3);
        Assert.Equal(3, Prefs.GetInt("SelectedCharacterIndex"));
        Assert.True(host.Runtime.Store.IsDirty, "selecting should not save the store");
    }

    [Fact]
    public void CharacterZeroIsAlwaysOwnedAndRecordedAsSuchOnFirstRead()
    {
        var host = new HeadlessHost();
        var zero = Catalogue(0).characterDataSets[0];
        // This must come before IsUnlocked is read, because for character 0 the getter itself
        // writes the key.
        Assert.False(Prefs.HasKey("Character0"));
        Assert.True(zero.IsUnlocked);
        Assert.Equal(1, Prefs.GetInt("Character0"));
        Assert.True(host.Runtime.Store.IsDirty, "the first read records ownership without saving");

        // Even a stored 0 cannot lock character 0: the next read answers true and puts the 1 back.
        Prefs.SetInt("Character0", 0);
        Assert.True(zero.IsUnlocked);
        Assert.Equal(1, Prefs.GetInt("Character0"));
    }

    /// <summary>
    /// Ownership is a comparison with 1, not a test for non-zero, so 2 and -1 count as locked just
    /// like 0 and a missing key.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void OtherCharactersAreOwnedOnlyWhenTheirKeyHoldsExactlyOne(int? stored, bool owned)
    {
        _ = new HeadlessHost();
        var three = Catalogue(3).characterDataSets[0];
        if (stored is int s) Prefs.SetInt("Character3", s);
        Assert.Equal(owned, three.IsUnlocked);
    }

    [Fact]
    public void WritingOwnershipStoresOneOrZeroAndSaves()
    {
        var host = new HeadlessHost();
        var twelve = Catalogue(12).characterDataSets[0];
        twelve.IsUnlocked = true;
        Assert.Equal(1, Prefs.GetInt("Character12"));
        Assert.False(host.Runtime.Store.IsDirty);
        // An unrelated write makes the store dirty first, so the clean flag at the end shows that
        // locking a character saves too, and that the save takes in other pending writes.
        Prefs.SetInt("Other", 1);
        twelve.IsUnlocked = false;
        // The default of -5 tells a stored 0 from a key that was removed.
        Assert.Equal(0, Prefs.GetInt("Character12", -5));
        Assert.False(host.Runtime.Store.IsDirty);
    }

    [Fact]
    public void PlacingAgainLeavesExactlyOneCharacterUnderTheParent()
    {
        var f = new PlayerFixture();
        var parent = f.Placer.parent!;
        Assert.Equal(1, parent.ChildCount);
        Assert.Equal(new Vector3(0.12f, 0f, 0f), f.Character.Transform.LocalPosition);
        var first = f.Placer.instantiatedCharacter;
        f.Placer.LoadCharacter();
        // A frame passes before the children are counted, so that the removal of the old character
        // has gone through.
        f.Host.Frame();
        Assert.Equal(1, parent.ChildCount);
        Assert.NotSame(first, f.Placer.instantiatedCharacter);
        Assert.Same(f.Placer.instantiatedCharacter, f.Placer.GetCharacter());
        Assert.False(f.Placer.instantiatedCharacter!.GameObject.IsTemplate);
    }

    [Fact]
    public void ACharacterDestroyedByOthersCountsAsNonePlaced()
    {
        var f = new PlayerFixture();
        var first = f.Placer.instantiatedCharacter!;
        EngineObject.Destroy(first.GameObject);
        f.Host.Frame();

        var again = f.Placer.GetCharacter();
        Assert.True(EngineObject.IsAlive(again), "asking for the character should place a new one");
        Assert.NotSame(first, again);
        Assert.Equal(1, f.Placer.parent!.ChildCount);

        // The same case for CharacterInstantiater: its model is destroyed from outside, and
        // selecting again must place a new one.
        var host = f.Host;
        var parent = new GameObject("Models");
        var holder = new GameObject("anim");
        holder.AddComponent<WallDestroyer>();
        var placer = new GameObject("placer").AddComponent<CharacterInstantiater>();
        placer.playerParent = parent.Transform;
        placer.characterNames = new[] { "Ada" };
        placer.characterPrefabs = new[] { PlayerFixture.BuildCharacterTemplate("Ada").GameObject };
        placer.playerAnimation = holder.AddComponent<PlayerAnimation>();
        host.Frame();
        EngineObject.Destroy(placer.currentCharacter);
        host.Frame();
        placer.SelectCharacter(0);
        // The message goes with replacing a living model, as the next test shows. None here means
        // the dead reference was treated as no model at all.
        Assert.Equal(0, host.Log.Count("current character destrroyed!"));
        Assert.True(EngineObject.IsAlive(placer.currentCharacter));
    }

    [Fact]
    public void TheModelPlacerLogsBadIndicesReplacesItsModelAndMatchesNamesExactly()
    {
        var host = new HeadlessHost();
        GameObject[] models = { PlayerFixture.BuildCharacterTemplate("Ada").GameObject, PlayerFixture.BuildCharacterTemplate("Bo").GameObject };
        var parent = new GameObject("Models");
        var animationHolder = new GameObject("anim");
        animationHolder.AddComponent<WallDestroyer>();
        var animation = animationHolder.AddComponent<PlayerAnimation>();
        var placer = new GameObject("placer").AddComponent<CharacterInstantiater>();
        placer.playerParent = parent.Transform;
        placer.characterNames = new[] { "Ada", "Bo" };
        placer.characterPrefabs = models;
        placer.playerAnimation = animation;
        // Counts the change events: one for the random first model, a second for "Bo", and none
        // for a refused name or index.
        int changes = 0;
        placer.OnPlayerCharacterChanged.AddListener(() => changes++);
        host.Frame(); // a random model before the first frame

        Assert.NotNull(placer.currentCharacter);
        Assert.Equal(new Vector3(0f, -0.5f, 0f), placer.currentCharacter!.Transform.LocalPosition);
        Assert.Same(placer.currentCharacter.GetComponent<Animator>(), animation.animator);
        Assert.Equal(1, changes);

        // The case differs from "Bo", so nothing is swapped and no event is raised, although the
        // call itself is logged.
        placer.SelectCharacterByName("bo");
        Assert.Equal(1, changes);
        // The random first model may already be Bo. The event count must reach 2 either way, so
        // selecting the model in place replaces it as well.
        placer.SelectCharacterByName("Bo");
        host.Frame();
        Assert.Equal(2, changes);
        Assert.Equal("Bo", placer.currentCharacter.GetComponent<CharacterRef>()!.characterName);
        Assert.Equal(1, parent.Transform.ChildCount);

        // With two models the valid indices are 0 and 1, so these calls try one past the end and
        // one below the start. Both must leave the current model alone.
        placer.SelectCharacter(2);
        placer.SelectCharacter(-1);
        Assert.Equal(2, changes);
        Assert.Equal(2, host.Log.Count("Invalid character index!"));
        Assert.Equal(1, host.Log.Count("current character destrroyed!"));
        Assert.Equal(2, host.Log.Count("Player Selection Called with Name: bo") + host.Log.Count("Player Selection Called with Name: Bo"));
    }

    [Fact]
    public void AModelPlacerWithoutModelsLogsAndPlacesNothing()
    {
        var host = new HeadlessHost();
        var placer = new GameObject("placer").AddComponent<CharacterInstantiater>();
        // The first frame tries to place a random model here too; with none to choose from it must
        // end in the invalid index message and not in an exception.
        host.Frame();
        Assert.Null(placer.currentCharacter);
        Assert.Equal(1, host.Log.Count("Invalid character index!"));
    }
}
