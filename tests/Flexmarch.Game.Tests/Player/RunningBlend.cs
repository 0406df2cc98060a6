/*
 * Checks the "Blend" value that drives the runner's locomotion: where it settles for each muscle
 * size, when it is left alone, and that it reaches the placed character's animator. The tests use
 * PlayerFixture with its real PlayerAnimation, start the run and press the finger as needed, then
 * let enough time pass for the value to ease to rest.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class RunningBlend
{
    [Theory]
    // muscle size, running → where "Blend" comes to rest
    [InlineData(10f, false, 0f)]
    [InlineData(90f, false, 0f)]
    [InlineData(10f, true, 1f)]
    [InlineData(25f, true, 1f)]
    [InlineData(50f, true, 1.5f)]
    [InlineData(75f, true, 2f)]
    [InlineData(100f, true, 2f)]
    public void BlendRestsAtZeroStandingAndBetweenOneAndTwoRunningByMuscleSize(float size, bool running, float expected)
    {
        var f = new PlayerFixture(size);
        f.Host.Frame();
        f.StartRun();
        if (running) f.Hold();
        f.Host.Advance(4);
        // The running rows fit 1 + (size - 25) / 50, held between 1 and 2: size 50 gives 1.5,
        // while 10 stays at 1 and 100 at 2.
        Assert.Equal(expected, f.Character.animator!.GetFloat("Blend"), 2);
    }

    [Fact]
    public void BlendKeepsItsValueUntilTheRunStartsAndFallsToZeroWhenTheRunnerIsLocked()
    {
        var f = new PlayerFixture(50f);
        var animator = f.Character.animator!;
        f.Host.Frame();
        animator.SetFloat("Blend", 0.7f);
        f.Hold();
        f.Host.Advance(1);
        // Compared exactly: before the run starts, even a held finger must not ease the value by
        // the smallest step.
        Assert.Equal(0.7f, animator.GetFloat("Blend"));

        f.StartRun();
        f.Host.Advance(4);
        Assert.Equal(1.5f, animator.GetFloat("Blend"), 2);
        // The finger stays down, so the lock alone has to bring the value from 1.5 to 0.
        f.Movement.CanMove = false;
        f.Host.Advance(4);
        Assert.Equal(0f, animator.GetFloat("Blend"), 2);
    }

    [Fact]
    public void TriggersAndFloatsGoToTheCharactersAnimator()
    {
        var f = new PlayerFixture();
        f.Host.Frame();
        Assert.Same(f.Character.animator, f.Animation!.animator);
        f.Animation.SetBlend("Blend", 1.25f);
        Assert.Equal(1.25f, f.Character.animator!.GetFloat("Blend"));
    }
}
