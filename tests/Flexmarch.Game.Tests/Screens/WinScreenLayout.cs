using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Screens;

/// <summary>The game's own win screen, laid out on a portrait screen and on a wide one: nothing on it covers anything else.</summary>
public class WinScreenLayout
{
    /// <summary>An element's rectangle on the screen: left, bottom, right, top.</summary>
    private static (float L, float B, float R, float T) RectOf(Transform t)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        t.GameObject.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return (corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    private static bool Overlap((float L, float B, float R, float T) a, (float L, float B, float R, float T) b)
        => a.L < b.R && b.L < a.R && a.B < b.T && b.B < a.T;

    [Theory]
    [InlineData(1080)]
    [InlineData(1920)]
    public void TheWheelTheBonusAndTheButtonsStandClearOfEachOther(int screenWidth)
    {
        var host = CoreFixture.NewGame(screenWidth);
        Content.GameContent.RegisterScenes(host.Runtime);
        host.Load(Content.GameContent.GameLevel);
        host.Frames(2);
        var win = ServiceLocator.Get<GameManager>().GameUi.levelCompletionUI;
        win.SetActive(true);
        var panel = win.GetComponent<LevelWonPanel>()!;
        Assert.True(host.RunUntil(() => panel.cliamButton.GameObject.ActiveSelf, 10), "the wheel never stopped");
        host.Frame();

        Transform Part(string name) => win.Transform.Find(name) ?? throw new InvalidOperationException(name + " is not on the win screen");
        var pieces = new (string Name, (float L, float B, float R, float T) Rect)[]
        {
            ("ribbon", RectOf(Part("Ribbon"))),
            // The pointer stands on the rim, so the rim and the pointer are one piece here.
            ("wheel", RectOf(Part("WheelRim"))),
            ("bonus caption", RectOf(Part("RewardAmount/Caption"))),
            ("bonus", RectOf(Part("RewardAmount"))),
            ("claim", RectOf(Part("ClaimButton"))),
            ("next", RectOf(Part("NextButton"))),
        };
        for (int i = 0; i < pieces.Length; i++)
            for (int j = i + 1; j < pieces.Length; j++)
            {
                if (pieces[i].Name.StartsWith("bonus") && pieces[j].Name.StartsWith("bonus")) continue;
                Assert.False(Overlap(pieces[i].Rect, pieces[j].Rect), $"the {pieces[i].Name} covers the {pieces[j].Name} on a {screenWidth} wide screen");
            }
        var pointer = RectOf(Part("Pointer"));
        Assert.False(Overlap(pointer, pieces[0].Rect), "the pointer runs into the ribbon");
    }
}
