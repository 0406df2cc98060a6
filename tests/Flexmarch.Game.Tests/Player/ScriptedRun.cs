using Flexmarch.Content;
using Flexmarch.Content.Scenes.GameLevel;
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Player;

/// <summary>The real game scene, played by a scripted finger: tap, hold, steer, and watch the runner and the camera.</summary>
public class ScriptedRun
{
    [Fact]
    public void HoldToRunSteerIntoTheLaneAndTheCameraFollows()
    {
        var host = CoreFixture.NewGame();
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.Frames(3);

        var player = GameObject.FindWithTag("Player")!;
        var controller = player.GetComponent<PlayerController>()!;
        var movement = player.GetComponent<PlayerMovement>()!;
        var character = controller.GetPlayerMesh()!;
        var camera = GameObject.Find("Main Camera")!.Transform;
        Assert.Equal("Lena", character.characterName); // a fresh install selects number 1
        Assert.Same(player.Transform, character.Transform.Parent!.Parent);
        Assert.IsType<WalkState>(player.GetComponent<PlayerStateMachine>()!.CurrentState);

        // The body settles on the track's floor, neither sinking nor falling.
        host.Advance(1);
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.05f);
        Assert.Equal(0f, player.Transform.Position.Z, 2);

        // Tap: the instruction panel closes and the run starts.
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);
        Assert.True(ServiceLocator.Get<GameManager>().isGameRunning);

        // Hold: he runs straight ahead at five units a second.
        host.Pointer(true, 540, 1400);
        host.Frame();
        float z0 = player.Transform.Position.Z;
        float cameraZ0 = camera.Position.Z;
        host.Advance(2);
        Assert.InRange(player.Transform.Position.Z - z0, 9.8f, 10.2f);
        Assert.InRange(camera.Position.Z - cameraZ0, 9f, 11f);
        Assert.True(camera.Position.Y > player.Transform.Position.Y + 3f && camera.Position.Z < player.Transform.Position.Z - 4f,
            "the camera should follow from behind and above");
        Assert.True(character.animator!.GetFloat("Blend") > 0.9f, "the thin run should be playing");

        // Steer right: he leans into it and stops at the lane's edge.
        float x = 540f;
        bool leaned = false;
        for (int i = 0; i < 30; i++)
        {
            x += 12f;
            host.Pointer(true, x, 1400);
            host.Frame();
            leaned |= movement.CurrentTilt > 10f;
        }
        Assert.True(leaned, "the runner should lean toward the steering side");
        Assert.Equal(2f, player.Transform.Position.X, 3);
        host.Advance(1);
        Assert.Equal(2f, player.Transform.Position.X, 3);
        Assert.InRange(movement.CurrentTilt, 0f, 0.2f); // easing back to straight ahead
        Assert.InRange(player.Transform.Position.Y, -0.05f, 0.05f);
        AssertNoPlayerErrors(host);
    }

    /// <summary>The course and the fights may still report their own gaps; nothing of the runner may fail.</summary>
    private static void AssertNoPlayerErrors(HeadlessHost host)
    {
        foreach (var line in host.Log.Lines(LogLevel.Error))
            Assert.False(line.Contains("Player") || line.Contains("Character") || line.Contains("WallDestroyer"), line);
    }

    [Fact]
    public void RunningOffTheEndOfTheTrackIsAFatalFallWithTheFailedScreen()
    {
        var host = CoreFixture.NewGame();
        GameContent.RegisterScenes(host.Runtime);
        host.Load(GameContent.GameLevel);
        host.Frames(3);
        var player = GameObject.FindWithTag("Player")!;
        var flow = ServiceLocator.Get<GameManager>();
        host.Pointer(true, 540, 1400);
        host.Frame();
        host.Pointer(false, 540, 1400);
        host.Frames(2);

        // Past the far end of the floor: the body drops under physics and the height check catches it.
        player.Transform.Position = new Vector3(0f, 0.5f, 395f);
        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => player.GetComponent<PlayerStateMachine>()!.CurrentState is DieState, 10),
            $"the runner should have fallen off the track, y = {player.Transform.Position.Y}");
        var primary = player.GetComponent<CameraRef>()!.primaryCam!;
        Assert.Null(primary.Transform.Parent);
        Assert.True(host.RunUntil(() => flow.GameUi.levelLostUI.ActiveSelf, 2));
        AssertNoPlayerErrors(host);
    }
}
