using Flexmarch.Game;

namespace Flexmarch.Content.Player;

/// <summary>
/// Gives the runner's animator the states that fire no animation of their own: hanging while a drone carries him,
/// and lying still after a fatal fall instead of getting up. It watches the player's state machine and sets the
/// animator's "Carried" and "Down" switches; the character (and so the animator) can be swapped by the shop, so
/// it is looked up again when it goes.
/// </summary>
public class RunnerPoses : Behaviour
{
    private PlayerStateMachine? _machine;
    private Animator? _animator;
    private bool _carried;
    private bool _down;

    protected override void Start() => _machine = GetComponent<PlayerStateMachine>();

    protected override void LateUpdate()
    {
        if (_machine is null) return;
        if (!IsAlive(_animator) || !_animator!.GameObject.ActiveInHierarchy)
        {
            _animator = GetComponentInChildren<Animator>();
            if (_animator is null) return;
            _carried = _down = false;
        }
        var state = _machine.CurrentState;
        Set(PlayerAnimatorController.Carried, state is DroneState, ref _carried);
        Set(PlayerAnimatorController.Down, state is DieState, ref _down);
    }

    private void Set(string parameter, bool value, ref bool shown)
    {
        if (value == shown) return;
        shown = value;
        _animator!.SetBool(parameter, value);
    }
}
