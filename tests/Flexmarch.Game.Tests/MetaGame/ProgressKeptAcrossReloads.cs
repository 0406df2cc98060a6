/*
 * Carries one run through a won level, a claimed gift, a bought upgrade and a muted sound,
 * reloading the scene twice on the way. Find and Press reach the scene's objects by name, and
 * Reload waits for the next scene instance. What the first reload must keep is checked before the
 * next actions build on it. At the end a second store on the same folder shows what reached the
 * disk.
 */
using Flexmarch.Content;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.MetaGame;

/// <summary>The real game scene, played headlessly on a store on disk: the meta-game's progress survives reloads and reaches the save.</summary>
public class ProgressKeptAcrossReloads
{
    /// <summary>
    /// Searches inactive objects too, so widgets on a closed panel are found, and throws with the
    /// type and name so that a miss is not reported as a null reference.
    /// </summary>
    private static T Find<T>(string name) where T : Component
    {
        foreach (var c in GameObject.FindObjectsOfType<T>(includeInactive: true))
            if (c.GameObject.Name == name) return c;
        throw new Xunit.Sdk.XunitException($"the scene has no {typeof(T).Name} named {name}");
    }

    private static void Press(string name) => Find<Button>(name).OnClick.Invoke();

    private static void Reload(HeadlessHost host)
    {
        // The reload needs frames to finish, so this waits, up to a limit, for a different scene
        // instance and then gives its components a few frames to run.
        var before = host.Runtime.Scenes.ActiveScene;
        GameObject.FindObjectOfType<UIControler>()!.ReloadScene();
        Assert.True(host.RunUntil(() => !ReferenceEquals(before, host.Runtime.Scenes.ActiveScene), 2), "the scene should reload");
        host.Frames(3);
    }

    [Fact]
    public void AWonLevelAClaimedTaskABoughtUpgradeAndSoundOffAreAllKept()
    {
        var folder = Directory.CreateTempSubdirectory("flexmarch-progress-").FullName;
        try
        {
            var host = new HeadlessHost(new KeyValueStore(folder));
            CoreFixture.NewGame();
            host.Runtime.MakeCurrent();
            // A fixed clock keeps the daily counters on one date for the whole run.
            host.Runtime.Platform.LocalNow = () => new DateTime(2027, 1, 1, 10, 0, 0);
            GameContent.RegisterScenes(host.Runtime);
            host.Load(GameContent.GameLevel);
            host.Frames(3);

            // Win level 1 as its boss fight does.
            ServiceLocator.Get<GameManager>().LevelCompletePanel();
            Assert.Equal(1, TaskManager.GetLevelsPlayedToday());
            Reload(host);

            // The reload built new objects, so the manager is fetched again instead of being kept
            // from before.
            var flow = ServiceLocator.Get<GameManager>();
            Assert.Equal("2", flow.levelIndexText.Text);
            Assert.True(Find<TasksBadge>("TasksButton").badge.ActiveSelf, "the gift waits to be claimed");
            Press("TasksButton");
            host.Frames(2);
            Assert.Equal("(1/10)", Find<Task3>("Task3").progressText.Text);
            int coins = PlayerPreManager.Coins;
            Press("Claim");
            Assert.Equal(coins + 100, PlayerPreManager.Coins);

            Press("StrengthUpgrade");
            Assert.Equal(2, PlayerPreManager.PlayerMuscle_Level);
            // The price list is indexed by the level being bought: going from 1 to 2 costs entry
            // 2.
            Assert.Equal(coins + 100 - StartScreen.UpgradePrices[2], PlayerPreManager.Coins);

            Find<Toggle>("SOUNDSwitch").IsOn = false;
            Reload(host);

            Press("TasksButton");
            host.Frames(2);
            Assert.Equal("Claimed", Find<Task1>("Task1").claimtext.Text);
            Assert.Equal("2", Find<Upgradable>("StrengthUpgrade").text.Text);
            Assert.False(Find<Toggle>("SOUNDSwitch").IsOn);
            Assert.True(AudioManager.Instance!.mixer.GetFloat("SFXVolume", out float sfx) && sfx == -80f);

            // This store loads from the folder, so the values come from disk and not from memory.
            // The default of 1 for SFX means that the expected 0 can come only from a written key.
            var saved = new KeyValueStore(folder);
            Assert.Equal(
                (2, 1, 1, 2, 0, PlayerPreManager.Coins),
                (saved.GetInt("CurrentLevel"), saved.GetInt("LevelsPlayedToday"), saved.GetInt("DailyTask1"), saved.GetInt("PlayerMuscle_Level"), saved.GetInt("SFX", 1), saved.GetInt("Coins")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
