using Flexmarch.Content.Course;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Robustness;

/// <summary>
/// Whatever level a saved file claims, the real game scene plays one level in range: the badge, the course and
/// the fight agree on it, and starting the run places the fight without an error.
/// </summary>
public class StoredLevelAtTheEdges
{
    [Theory]
    // stored → played
    [InlineData(int.MaxValue, PlayerPreManager.MaxLevel)]
    [InlineData(100_000, PlayerPreManager.MaxLevel)]
    [InlineData(PlayerPreManager.MaxLevel, PlayerPreManager.MaxLevel)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    public void TheGameScenePlaysALevelInRange(int stored, int played)
    {
        var host = CoreFixture.NewGame();
        host.Runtime.Store.SetInt("CurrentLevel", stored);
        host.AddScene("Edge", scene => GameLevelScene.BuildParts(scene));
        host.Load("Edge");
        host.Frames(3);

        var flow = ServiceLocator.Get<GameManager>();
        Assert.Equal(played, PlayerPreManager.CurrentLevel);
        Assert.Equal(played.ToString(System.Globalization.CultureInfo.InvariantCulture), flow.levelIndexText.Text);
        Assert.NotEmpty(flow.pathGenerator.activeSegments);

        host.Advance(0.5);
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);
        var fight = flow.pathGenerator.GetBossSegment();
        Assert.NotNull(fight);
        var bad = host.Log.Entries.Where(e => e.Level >= LogLevel.Error || e.Message.Contains("template")).Select(e => e.Message).ToList();
        Assert.True(bad.Count == 0, string.Join("\n", bad));
        var expected = BossFightRotation.Order[BossFightRotation.FightIndex(played, BossFightRotation.Order.Count)].Build();
        Assert.Equal(expected.GetType(), fight.GetType());
    }
}
