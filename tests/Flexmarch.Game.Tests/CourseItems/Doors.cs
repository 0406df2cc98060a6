/*
 * Checks what a door does to the runner's muscles, alone or joined to a second door through
 * adjecentDoor. NewDoor and Pair build the doors in a fresh ItemScene, and MoveRunner then stands
 * the runner in a doorway and runs the frame that handles the touch. The outcome is read from the
 * recorded muscle changes, the door flags and the log.
 */
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.CourseItems;

public class Doors
{
    private static readonly Vector3 LeftAt = new(-1.5f, 0f, 5f);
    private static readonly Vector3 RightAt = new(1.5f, 0f, 5f);

    private static Door NewDoor(string name, Vector3 position, int value)
    {
        // Centred at x = ±1.5 and 2.5 wide, the left box spans −2.75 to −0.25 and the right 0.25
        // to 2.75. The runner's box is 0.8 wide, so standing at one door's centre touches that
        // door alone.
        var door = ItemScene.Trigger(name, position, new Vector3(2.5f, 3f, 0.4f)).AddComponent<Door>();
        door.effectValue = value;
        return door;
    }

    private static (ItemScene Scene, Door Left, Door Right) Pair(int left, int right, bool linkLeft, bool linkRight)
    {
        var scene = new ItemScene();
        var a = NewDoor("Left", LeftAt, left);
        var b = NewDoor("Right", RightAt, right);
        // Each direction is linked separately, which lets a test build a one-way pair.
        if (linkLeft) a.adjecentDoor = b;
        if (linkRight) b.adjecentDoor = a;
        scene.Host.Frame();
        return (scene, a, b);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(-4)]
    public void PassingOneOfTwoLinkedDoorsAppliesOnlyItsAmountSinksBothAndTheOtherThenIgnoresThePlayer(int amount)
    {
        // The right door carries 20, unlike either tested amount, so any effect from it would show
        // in Changes.
        var (scene, left, right) = Pair(amount, 20, linkLeft: true, linkRight: true);

        scene.MoveRunner(LeftAt);
        Assert.Equal(new[] { amount }, scene.Muscles.Changes);
        Assert.Equal(new[] { "doorPassed" }, scene.Services.Heard());
        Assert.True(left.isOpening && right.isOpening);
        Assert.False(left.canInteract || right.canInteract);
        Assert.Equal(1, scene.Host.Log.Count("[Door] Player triggered the door."));

        // In-out quad: a quarter of the way through, an eighth of the distance.
        scene.Host.Advance(0.25);
        // 2 × 0.25² = 0.125, and an eighth of the 4 units down is −0.5.
        Assert.Equal(-0.5f, left.Transform.Position.Y, 1);
        scene.Host.Advance(1);
        Assert.Equal(LeftAt - new Vector3(0, 4, 0), left.Transform.Position);
        Assert.Equal(RightAt - new Vector3(0, 4, 0), right.Transform.Position);
        Assert.Equal(2, scene.Host.Log.Count("[Door] Door has moved down."));

        // Tries the unused door where it now lies, then steps clear so that the last move, to its
        // old place, is a fresh entry.
        scene.MoveRunner(RightAt - new Vector3(0, 4, 0));
        scene.MoveRunner(new Vector3(0, 0, -10));
        scene.MoveRunner(RightAt);
        Assert.Equal(new[] { amount }, scene.Muscles.Changes);
        Assert.Equal(1, scene.Host.Log.Count("[Door] Player triggered the door."));
    }

    [Fact]
    public void AOneWayLinkSinksBothFromItsOwnDoorButOnlyTheOtherFromTheOther()
    {
        var (scene, a, b) = Pair(3, -2, linkLeft: true, linkRight: false);
        // The right door has no link back, so the left one stays usable and can still add its 3
        // afterwards.
        scene.MoveRunner(RightAt);
        Assert.Equal(new[] { -2 }, scene.Muscles.Changes);
        Assert.False(b.canInteract);
        Assert.True(a.canInteract && !a.isOpening);

        scene.MoveRunner(new Vector3(0, 0, -10));
        scene.MoveRunner(LeftAt);
        Assert.Equal(new[] { -2, 3 }, scene.Muscles.Changes);
        Assert.False(a.canInteract);

        // The first pair is spent, so the opposite order needs a new scene.
        var (scene2, a2, b2) = Pair(3, -2, linkLeft: true, linkRight: false);
        scene2.MoveRunner(LeftAt);
        Assert.Equal(new[] { 3 }, scene2.Muscles.Changes);
        Assert.False(a2.canInteract || b2.canInteract);
    }

    [Fact]
    public void ADoorWithoutAPairWorksAloneAndAnotherBodyDoesNotOpenIt()
    {
        var scene = new ItemScene();
        var door = NewDoor("Solo", LeftAt, 7);
        scene.Host.Frame();
        scene.Runner.Tag = "Untagged";
        scene.MoveRunner(LeftAt);
        Assert.True(door.canInteract);

        scene.Runner.Tag = "Player";
        // Stepping out and back gives the door a new entry to judge under the restored tag.
        scene.MoveRunner(new Vector3(0, 0, -10));
        scene.MoveRunner(LeftAt);
        Assert.Equal(new[] { 7 }, scene.Muscles.Changes);
        Assert.True(door.isOpening);
    }
}
