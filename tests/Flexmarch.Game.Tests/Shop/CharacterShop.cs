/*
 * Runs the real shop scene through ShopFixture and compares what the screen shows with what Prefs
 * and the coin balance hold. Tests open the shop with chosen coins and owned ids, act mostly by
 * tapping, and read the view back. The selection tests rest on one distinction: an owned or newly
 * bought character is stored as the selection, while a locked one is only previewed. The last test
 * leaves the store alone and measures how the preview turns.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Shop;

public class CharacterShop
{
    [Fact]
    public void AFreshShopOpensOnTheAthletesAndPreviewsCharacterOneLockedWithoutStoringIt()
    {
        var f = ShopFixture.Open();
        var view = f.View;
        Assert.True(f.ToggleOf("Lena").IsOn);
        // The position in this order is the id used in the stored keys: Max is 0, Lena 1, Rex 2
        // and Mia 3, so buying Lena writes "Character1".
        Assert.Equal(["Max", "Lena", "Rex", "Mia", "Marco", "Zoe"], view.characterButtons.ConvertAll(t => t.GameObject.Name));
        Assert.Equal("Lena", view.displayCharacter!.characterName);
        Assert.Equal("Lena", view.characterNameText.Text);
        Assert.Equal("500", view.characterCostText.Text);
        Assert.True(view.lockedUI.ActiveSelf && view.Locked_UI.GameObject.ActiveSelf);
        Assert.False(view.Owned_UI.GameObject.ActiveSelf);
        // Lena shows although no selection is stored, and she is locked, so merely opening the
        // shop must not write the key.
        Assert.False(Prefs.HasKey("SelectedCharacterIndex"));
        // The slider runs from 0 to 1 and the blendshape weight from 0 to 100, so the middle gives
        // 50.
        Assert.Equal(0.5f, view.muscleBar.Value);
        Assert.Equal(50f, f.Muscle);
        Assert.InRange(view.displayCharacter.animator!.GetInteger("Female"), 0, 2);

        var tabs = f.Tabs;
        Assert.True(tabs.AtheleteWall.ActiveSelf);
        Assert.False(tabs.OfferWall.ActiveSelf);
        Assert.Equal(new Vector3(0.95f), tabs.OffersSelection.Transform.LocalScale);
        f.Tap(tabs.OffersSelection);
        Assert.False(tabs.AtheleteWall.ActiveSelf);
        Assert.True(tabs.OfferWall.ActiveSelf);
        Assert.Equal(new Vector3(0.95f), tabs.AthletesSelection.Transform.LocalScale);
        Assert.Equal(new Color(0.7f, 0.7f, 0.7f, 1f), tabs.AthletesSelection.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void ALockedCharacterBoughtWithEnoughCoinsIsPaidForSavedSelectedAndShownAfresh()
    {
        var f = ShopFixture.Open(coins: 600);
        var view = f.View;
        // Moved off the middle first, so that the 0.5 checked below proves the purchase reset the
        // slider.
        view.muscleBar.Value = 0.9f;
        var before = view.displayCharacter;
        f.Tap(view.Locked_UI);

        Assert.Equal(100, PlayerPreManager.Coins);
        Assert.Equal(1, Prefs.GetInt("Character1"));
        Assert.Equal(1, Prefs.GetInt("SelectedCharacterIndex"));
        Assert.NotSame(before, view.displayCharacter);
        // Destruction may wait for the end of the frame and no frame is forced here, so either
        // state counts.
        Assert.True(before!.IsPendingDestroy || before.IsDestroyed);
        Assert.Equal(0.5f, view.muscleBar.Value);
        Assert.Equal(50f, f.Muscle);
        Assert.True(view.Owned_UI.GameObject.ActiveSelf);
        Assert.False(view.lockedUI.ActiveSelf || view.Locked_UI.GameObject.ActiveSelf);
        f.Host.Frame();
        // The lock is found by position as the toggle's third child, so reordering the portrait's
        // children breaks this check.
        Assert.False(f.ToggleOf("Lena").Transform.GetChild(2).GameObject.ActiveSelf, "the portrait's lock goes with the purchase");
    }

    [Fact]
    public void APurchaseShortOfCoinsLeavesTheBalanceTheLockAndThePreview()
    {
        // One coin below Lena's price of 500, the closest balance that must still be refused.
        var f = ShopFixture.Open(coins: 499);
        var view = f.View;
        var before = view.displayCharacter;
        f.Tap(view.Locked_UI);
        Assert.Equal(499, PlayerPreManager.Coins);
        Assert.False(Prefs.HasKey("Character1"));
        Assert.False(Prefs.HasKey("SelectedCharacterIndex"));
        Assert.Same(before, view.displayCharacter);
        Assert.True(view.lockedUI.ActiveSelf);
    }

    [Fact]
    public void SelectingOwnedCharactersStoresThemAndALockedPreviewKeepsTheLastOne()
    {
        // Only Rex gets an ownership key. Max has none and still counts as owned below, so id 0
        // needs no purchase.
        var f = ShopFixture.Open(owned: 2);
        var view = f.View;
        f.Tap(f.ToggleOf("Max"));
        Assert.Equal(0, Prefs.GetInt("SelectedCharacterIndex"));
        Assert.True(view.Owned_UI.GameObject.ActiveSelf);
        f.Tap(f.ToggleOf("Rex"));
        Assert.Equal(2, Prefs.GetInt("SelectedCharacterIndex"));
        Assert.Equal("Rex", view.displayCharacter!.characterName);

        view.muscleBar.Value = 1f;
        Assert.Equal(100f, f.Muscle);
        view.muscleBar.Value = 0f;
        Assert.Equal(0f, f.Muscle);

        // Lena is not owned here: the preview and slider change, but the stored index stays at
        // Rex's 2.
        f.Tap(f.ToggleOf("Lena"));
        Assert.Equal("Lena", view.displayCharacter!.characterName);
        Assert.Equal(0.5f, view.muscleBar.Value);
        Assert.Equal(2, Prefs.GetInt("SelectedCharacterIndex"));

        // Tapping the toggle that is already on changes nothing.
        var shown = view.displayCharacter;
        f.Tap(f.ToggleOf("Lena"));
        Assert.Same(shown, view.displayCharacter);
        Assert.True(f.ToggleOf("Lena").IsOn);
    }

    [Fact]
    public void ASecondShowCharactersDestroysTheOldTogglesAtOnceAndSwitchesOnTheSelectionAgain()
    {
        var f = ShopFixture.Open(owned: 3);
        var view = f.View;
        // Written after the shop has opened, so only the ShowCharacters call below can bring Mia
        // up.
        Prefs.SetInt("SelectedCharacterIndex", 3);
        // A copy, because the view's own list is filled with new toggles by the call below.
        var old = new List<Toggle>(view.characterButtons);
        view.ShowCharacters(view.characterDataModel.characterDataSets);
        Assert.All(old, t => Assert.True(t.IsDestroyed));
        int rows = view.characterDataModel.characterDataSets.Count;
        Assert.Equal(rows, view.characterButtons.Count);
        // No frame has run since the rebuild, so toggles destroyed late would still be counted as
        // children here.
        Assert.Equal(rows, view.content_CharacterbttonParent.ChildCount);
        Assert.True(f.ToggleOf("Mia").IsOn);
        Assert.Equal("Mia", view.displayCharacter!.characterName);
    }

    [Fact]
    public void ThePreviewTurnsSlowlyByItselfAndFollowsADragInstead()
    {
        var f = ShopFixture.Open();
        var stand = f.Turn.targetToRotate;
        float Yaw()
        {
            var forward = Vector3.Transform(Vector3.UnitZ, stand.Rotation);
            return MathF.Atan2(forward.X, forward.Z) * GameMath.Rad2Deg;
        }
        // Wraps the difference into -180 to 180, so crossing the half turn does no harm: from 170
        // to -170 gives (-340 + 540) % 360 - 180 = 20.
        float DeltaSince(float from) => (Yaw() - from + 540f) % 360f - 180f;

        float start = Yaw();
        f.Host.Frames(60);
        Assert.Equal(20f, DeltaSince(start), 0.5f);

        var at = Screens.Pointing.CentreOf(f.Host, f.Turn);
        f.Host.Pointer(true, at.X, at.Y);
        f.Host.Frame();
        // Read after one frame with the pointer down, so the press has already taken effect when
        // the angle is noted.
        float held = Yaw();
        f.Host.Frames(30);
        // Left to itself the stand would turn about 10° in these 30 frames; a press without
        // movement must hold it still.
        Assert.Equal(0f, DeltaSince(held), 0.01f);
        for (int i = 1; i <= 10; i++)
        {
            f.Host.Pointer(true, at.X + 10f * i, at.Y);
            f.Host.Frame();
        }
        // 100 pixels to the right at 0.2° a pixel, the negative way about the world's up axis.
        Assert.Equal(-20f, DeltaSince(held), 0.5f);
        f.Host.Pointer(false, at.X + 100f, at.Y);
        f.Host.Frame();
        Assert.False(f.Turn.pointerDown);
    }
}
