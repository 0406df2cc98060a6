/*
 * Loads the real game scene at five window sizes and checks the laid-out boxes of the start
 * screen's pieces. Each run sets the window size before loading, forces a layout pass, collects a
 * box per piece and then compares the boxes pair by pair. Half a unit of tolerance absorbs
 * rounding in both checks.
 */
using Flexmarch.Content;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

/// <summary>The start screen's pieces at several window shapes: each whole inside the window, none over another.</summary>
public class StartScreenLayout
{
    /// <summary>
    /// Names of scene objects; renaming one in the scene makes the lookup below fail with that
    /// name.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "TasksButton", "RemoveAdsButton", "Setting", "CurrentLevel", "StrengthUpgrade", "DistanceUpgrade", "Card",
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(720, 1600)]
    [InlineData(600, 800)]
    public void EveryPieceFitsTheWindowAndNoneOverlaps(int width, int height)
    {
        var host = CoreFixture.NewGame(screenWidth: width);
        host.Runtime.App.ScreenHeight = height;
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.Frames(2);
        // Brings the bounds up to date before they are read.
        host.Runtime.UI.UpdateLayout();

        var start = ServiceLocator.Get<GameManager>().InstructionUI.Transform;
        var boxes = new List<(string Name, Rect Box)>();
        foreach (var name in Pieces)
        {
            // Card is looked up under the start screen's own transform, the others by name across
            // the scene.
            var piece = name == "Card" ? start.Find("Card") : FindByName(name);
            Assert.True(piece is not null, $"the start screen has no {name}");
            var box = piece!.GetComponent<RectTransform>()!.LayoutState.Bounds;
            // A piece with no real size would pass the fit and overlap checks without proving
            // anything, so tiny boxes fail first.
            Assert.True(box.Width > 20f && box.Height > 20f, $"{name} was not laid out ({box})");
            Assert.True(box.X >= -0.5f && box.Y >= -0.5f && box.XMax <= width + 0.5f && box.YMax <= height + 0.5f, $"{name} at {box} leaves the {width}×{height} window");
            boxes.Add((name, box));
        }
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var a = boxes[i].Box;
                var b = boxes[j].Box;
                // Boxes must intrude by more than half a unit on both axes. If a ends at 100 and b
                // starts at 99.7, then 99.7 < 99.5 is false and they do not overlap.
                bool overlap = a.X < b.XMax - 0.5f && b.X < a.XMax - 0.5f && a.Y < b.YMax - 0.5f && b.Y < a.YMax - 0.5f;
                Assert.False(overlap, $"{boxes[i].Name} {a} overlaps {boxes[j].Name} {b} at {width}×{height}");
            }
    }

    /// <summary>
    /// Returns null on a miss, so that the caller can name the piece in its message.
    /// </summary>
    private static Transform? FindByName(string name)
    {
        foreach (var rect in GameObject.FindObjectsOfType<RectTransform>())
            if (rect.GameObject.Name == name) return rect.Transform;
        return null;
    }
}
