using Flexmarch.Game;
using Flexmarch.Game.Tests.Course;

namespace Flexmarch.Game.Tests.BossFights;

/// <summary>A real level ending in the arm wrestle, played from the start line to the win screen.</summary>
public class ArmWrestlingLevel
{
    [Fact]
    public void Debug()
    {
        var host = CourseRun.NewRun("ArmLevel", row: [0]);
        CourseRun.StartRunning(host);
        var flow = ServiceLocator.Get<GameManager>();
        var fight = Assert.IsType<ArmWrestling>(flow.pathGenerator.GetBossSegment());
        host.Pointer(true, 540, 1400);
        Assert.True(host.RunUntil(() => fight.finishLine!.hasFinished, 60));
        host.Pointer(false, 540, 1400);
        host.Advance(2.5);
        var player = GameObject.FindWithTag("Player")!;
        var ch = flow.playerController.GetPlayerMesh()!;
        Console.WriteLine($"player {player.Transform.Position} scale {player.Transform.LossyScale} char {ch.Transform.Position} {ch.Transform.LossyScale} parent {ch.Transform.Parent?.Name}");
        Console.WriteLine($"mark {fight.playerTransform!.Position} boss {fight.bossController!.Transform.Position} {fight.bossController.Transform.LossyScale}");
        Console.WriteLine($"cam {fight.fightCamera!.Transform.Position} active {fight.fightCamera.GameObject.ActiveInHierarchy} state {fight.playerController!.GetCurrentAnimatorStateInfo(0)}");
        var brain = GameObject.FindObjectOfType<CameraBrain>()!;
        Console.WriteLine($"brain {brain.ActiveVirtualCamera?.Name} {brain.Transform.Position}");
        var rh = ch.rightHand!; var bh = fight.bossController.GetComponent<Animator>()!.Transform;
        Console.WriteLine($"hand {rh.Position}");
        Assert.Fail("debug");
    }
}
