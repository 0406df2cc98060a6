namespace Flexmarch.Game;

/// <summary>
/// A trigger volume with a swinging bar: the runner's first entry switches him to a new
/// <see cref="RopeSwingState"/>, switches the rope camera on and plays the suspense sting. Every exit switches him
/// back to walking and the rope camera off, after which the area ignores further entries.
/// </summary>
public class RopeSwingArea : Behaviour
{
    /// <summary>The swinging bar; the character model rides on it from the grab until the landing.</summary>
    public Transform? Bar;

    /// <summary>Where the runner grabs the bar; its position and rotation are used.</summary>
    public Transform? RopeGrabPoint;

    /// <summary>Where the swing ends.</summary>
    public Transform? LandingPoint;

    /// <summary>The virtual camera switched on for the swing.</summary>
    public VirtualCamera? RopeCamera;

    /// <summary>Set once the runner has left the area; the area then ignores entries.</summary>
    public bool isExit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isExit) return;
        var stateMachine = other.GameObject.GetComponent<PlayerStateMachine>();
        if (stateMachine is null) return;
        var controller = other.GameObject.GetComponent<PlayerController>()!;
        stateMachine.SetState(new RopeSwingState(Bar!, RopeGrabPoint!, LandingPoint!, controller));
        RopeCamera!.GameObject.SetActive(true);
        // The audio service lives in the first scene; a level started on its own has none and stays silent.
        var audio = AudioManager.Instance;
        if (IsAlive(audio)) audio.PlaySFX("suspense3");
    }

    protected override void OnTriggerExit(Collider other)
    {
        var stateMachine = other.GameObject.GetComponent<PlayerStateMachine>();
        if (stateMachine is null) return;
        var controller = other.GameObject.GetComponent<PlayerController>()!;
        stateMachine.SetState(new WalkState(controller._Movement!));
        RopeCamera!.GameObject.SetActive(false);
        isExit = true;
        Log.Info("CalleddFromhere");
    }
}
