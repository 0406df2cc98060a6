namespace Flexmarch.Game;

/// <summary>
/// A low thing on the course the runner trips over, from whatever side: he stumbles forwards, or, from a deadly
/// one, falls to his death once (the first kill uses it up).
/// </summary>
public class StumbleObjects : Behaviour
{
    public bool fallToDeath;

    protected override void OnCollisionEnter(Collision collision)
    {
        var body = collision.Rigidbody?.GameObject ?? collision.GameObject;
        if (body.GetComponent<IFallHandler>() is not { } faller) return;
        if (fallToDeath)
        {
            faller.FallFronthToDeath();
            fallToDeath = false;
        }
        else
        {
            faller.FallFront();
        }
    }
}
