/*
 * Loads the game's real scenes through GameContent and checks that the core services, the start of
 * a run and the result and shop buttons work together. LoadGame resets the statics, registers and
 * loads the scenes, and hands back the flow found through the service locator. Input goes through
 * the host's pointer as a press and a release with a frame between them, so the tests cover the
 * interface layout as well as the handlers.
 */
using Flexmarch.Content;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

public class GameSceneCore
{
    /// <summary>
    /// No frame has run when this returns, so each test steps the host before it looks at anything
    /// that start-up sets.
    /// </summary>
    private static (HeadlessHost Host, GameManager Flow) LoadGame()
    {
        var host = CoreFixture.NewGame();
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        var flow = ServiceLocator.Get<GameManager>();
        // Until the scene carries a runner, a stand-in movement lock takes the player's place.
        if (flow.playerMovement is null) flow.playerMovement = new GameObject("Runner").AddComponent<RecordingMovement>();
        return (host, flow);
    }

    [Fact]
    public void TheSceneHoldsEveryCoreServiceWithTheNamedEffects()
    {
        var (host, flow) = LoadGame();
        host.Frame();
        var audio = AudioManager.Instance!;
        // Effects are looked up by exact name, so these spellings, odd ones included, must match
        // the clips in the scene letter for letter.
        foreach (var name in new[] { "gameStart", "buttonClick", "doorPassed", "powerUpCollted", "powerDownCollted", "subBassBboom", "Impact1", "FemaleGrunt6", "slapp", "hardSlap", "crowdCheering", "Male_Pain_Scream-004", "Man scream 2", "suspense3", "getCoins", "coinDrop", "gameOver", "womenCry" })
            Assert.Contains(audio.clips, c => c.Name == name);
        Assert.True(audio.mixer.GetFloat("MusicVolume", out _) && audio.mixer.GetFloat("SFXVolume", out _));
        Assert.Same(audio.menuMusic, audio.musicSource.Clip);
        Assert.True(audio.musicSource.IsPlaying);
        Assert.NotNull(AndroidHaptic.Instance);
        Assert.NotNull(AdsService.Instance);
        Assert.True(ServiceLocator.Has<SFX_Controller>() && ServiceLocator.Has<CoinsManager>());
        Assert.NotNull(flow.pathGenerator);
        Assert.Equal("1", flow.levelIndexText.Text);
        Assert.True(flow.InstructionUI.ActiveSelf);
        Assert.False(flow.GameUi.levelCompletionUI.ActiveSelf || flow.GameUi.levelLostUI.ActiveSelf);
    }

    [Fact]
    public void ATapClosesTheInstructionPanelAndStartsTheRunWithItsSound()
    {
        var (host, flow) = LoadGame();
        host.Frames(5);
        Assert.False(flow.isGameRunning);

        // The press needs its own frame before the release to be seen as a tap; the frames after
        // it let the flow notice the closed panel and start.
        host.Pointer(true, 540, 700);
        host.Frame();
        host.Pointer(false, 540, 700);
        host.Frames(3);

        Assert.False(flow.InstructionUI.ActiveSelf);
        Assert.True(flow.isGameRunning);
        Assert.True(flow.playerMovement.CanMove);
        Assert.True(AudioManager.Instance!.sfxSource.IsPlaying, "\"gameStart\" should sound");
        Assert.Same(AudioManager.Instance.gameplayMusic, AudioManager.Instance.musicSource.Clip);
    }

    [Fact]
    public void TheResultButtonsReloadAndTheShopLeadsBack()
    {
        var (host, flow) = LoadGame();
        host.Frame();
        flow.LevelFailedPanel();
        host.Frame();
        // The point lies on the reload button of the lose panel, which had a frame to appear
        // before the press.
        host.Pointer(true, 540, 1085);
        host.Frame();
        host.Pointer(false, 540, 1085);
        host.Frames(4);
        // A different GameManager in the locator proves that the scene was rebuilt and not merely
        // reset. The count of 1 holds because the fixture clears it and one reload has happened.
        Assert.NotSame(flow, ServiceLocator.Get<GameManager>());
        Assert.Equal(1, UIControler.levelPlayedCount);

        new GameObject("switch").AddComponent<SceneManagerScript>().LoadShopScene();
        host.Frame();
        Assert.Equal("Shop", host.Runtime.Scenes.ActiveScene.Name);
        // The shop's back button, top left.
        host.Pointer(true, 146, 131);
        host.Frame();
        host.Pointer(false, 146, 131);
        host.Frames(2);
        Assert.Equal("GameLevel", host.Runtime.Scenes.ActiveScene.Name);
    }
}
