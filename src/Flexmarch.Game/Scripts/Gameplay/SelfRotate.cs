namespace Flexmarch.Game;

/// <summary>Turns its object for ever about its own axes, <see cref="rotationSpeed"/> degrees per second of game time on each.</summary>
public class SelfRotate : Behaviour
{
    public Vector3 rotationSpeed = new(0f, 100f, 0f);

    protected override void Update() => Transform.Rotate(rotationSpeed * Time.DeltaTime, Space.Self);
}
