using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Core;

/// <summary>A fresh game as at process start: a new headless runtime and the game core's statics forgotten.</summary>
internal static class CoreFixture
{
    public static HeadlessHost NewGame(int screenWidth = 1080)
    {
        ServiceLocator.ClearServices();
        AudioManager.ResetStatics();
        AndroidHaptic.ResetStatics();
        AdsService.ResetStatics();
        IAPManager.ResetStatics();
        TaskManager.ResetStatics();
        TaskTimer.ResetStatics();
        UIControler.ResetStatics();
        HapticManager.ResetStatics();
        return new HeadlessHost(screenWidth: screenWidth);
    }

    /// <summary>A scene registered under <paramref name="name"/> built by <paramref name="build"/>.</summary>
    public static void AddScene(this HeadlessHost host, string name, Action<Scene> build) => host.Runtime.Scenes.Register(name, build);
}
