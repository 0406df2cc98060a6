namespace Flexmarch.Game;

/// <summary>
/// A gate that changes the muscle size by <see cref="effectValue"/> when the player runs through it, then sinks
/// into the floor for good. Two doors side by side name each other in <see cref="adjecentDoor"/>, so the
/// player passes exactly one: passing either sinks both, and only the passed one's amount counts.
/// </summary>
public class Door : Behaviour, ICollectibleEffect
{
    /// <summary>The paired door, sunk when this one is passed; optional.</summary>
    public Door? adjecentDoor;

    /// <summary>How far the door sinks, in world units.</summary>
    public float moveDistance = 4f;

    /// <summary>How long the sinking takes, in seconds of game time.</summary>
    public float moveDuration = 1f;

    /// <summary>Set when the door starts sinking; never cleared.</summary>
    public bool isOpening;

    /// <summary>The door's world position before its first frame.</summary>
    public Vector3 initialPosition;

    /// <summary>The muscle change of passing this door.</summary>
    public int effectValue;

    /// <summary>Cleared when the door starts sinking.</summary>
    public bool canInteract = true;

    [NotCopied] private Action<int>? _onCollected;
    [NotCopied] private Action? _logMovedDown;

    /// <summary>A name for designers; nothing in the game reads it.</summary>
    public string EffectName { get; set; } = "";

    /// <summary>Part of the effect contract; a door never raises it.</summary>
    public event Action<int> OnCollected
    {
        add => _onCollected += value;
        remove => _onCollected -= value;
    }

    protected override void Start() => initialPosition = Transform.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || isOpening || !canInteract) return;
        if (IsAlive(adjecentDoor)) adjecentDoor!.MoveDoor();
        Log.Info("[Door] Player triggered the door.");
        var muscles = other.GetComponent<IMuscleSystem>();
        if (muscles is not null) ApplyEffect(muscles);
        MoveDoor();
        AudioManager.Instance!.PlaySFX("doorPassed");
    }

    /// <summary>Changes <paramref name="player"/>'s muscle size by <see cref="effectValue"/>.</summary>
    public void ApplyEffect(IMuscleSystem player) => player.ModifyMuscleSize(effectValue);

    /// <summary>Sinks the door by <see cref="moveDistance"/> over <see cref="moveDuration"/> (in-out quad), once; later calls do nothing.</summary>
    public void MoveDoor()
    {
        if (!canInteract) return;
        canInteract = false;
        isOpening = true;
        _logMovedDown ??= static () => Log.Info("[Door] Door has moved down.");
        Transform.Move(initialPosition - new Vector3(0f, moveDistance, 0f), moveDuration)
            .SetEase(Ease.InOutQuad)
            .OnComplete(_logMovedDown);
    }
}
