namespace Flexmarch.Game;

/// <summary>
/// The wall blast: when a volume tagged "Entry" touches the player, a sphere grows from
/// <see cref="initialExplosionRadius"/> to <see cref="maxExplosionRadius"/> around a fixed centre and pushes every
/// body of <see cref="affectedLayer"/> inside it away from the centre, once per body on every tween update.
/// A blast cannot be restarted until it has ended.
/// </summary>
public class WallDestroyer : Behaviour
{
    public float initialExplosionRadius = 1f;
    public float maxExplosionRadius = 5f;

    /// <summary>Seconds of game time from the start radius to the end radius.</summary>
    public float expansionDuration = 0.5f;

    /// <summary>Continuous force on each body per update.</summary>
    public float forceAmount = 500f;

    /// <summary>Height of the blast centre above the object's position.</summary>
    public float yOffset = 1f;

    /// <summary>Layers whose colliders are pushed; none by default.</summary>
    public LayerMask affectedLayer;

    /// <summary>A blast is under way.</summary>
    public bool isExpanding;

    /// <summary>Radius of the blast under way.</summary>
    public float currentRadius;

    /// <summary>Raised when a blast starts.</summary>
    public SceneEvent OnWallDestroyed = new();

    [NotCopied] private readonly List<Collider> _overlaps = new();
    [NotCopied] private Vector3 _centre;
    [NotCopied] private Action? _push;
    [NotCopied] private Action? _end;

    /// <summary>The centre of the blast under way (fixed when it started).</summary>
    public Vector3 BlastCentre => _centre;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Entry") && !isExpanding) Explode();
    }

    /// <summary>Starts a blast centred above the object's current position.</summary>
    public void Explode()
    {
        isExpanding = true;
        OnWallDestroyed.Invoke();
        _centre = Transform.Position + new Vector3(0f, yOffset, 0f);
        currentRadius = initialExplosionRadius;
        _push ??= PushBodies;
        _end ??= () => isExpanding = false;
        Tweens.To(() => currentRadius, r => currentRadius = r, maxExplosionRadius, expansionDuration)
            .SetTarget(this)
            .OnUpdate(_push)
            .OnComplete(_end);
    }

    private void PushBodies()
    {
        Physics.OverlapSphere(_centre, currentRadius, _overlaps, affectedLayer);
        for (int i = 0; i < _overlaps.Count; i++)
        {
            var collider = _overlaps[i];
            var body = collider.GetComponent<Rigidbody>();
            if (body is null) continue;
            var offset = collider.Transform.Position - _centre;
            float distance = offset.Length();
            if (distance <= 1e-5f) continue;
            body.AddForce(offset / distance * forceAmount, ForceMode.Force);
        }
    }
}
