namespace Flexmarch.Game;

/// <summary>
/// A running belt across the course that holds the runner back while he is on it: it moves him along its own
/// forward direction (set it facing him) at <see cref="slowDownForce"/> units per second. Its belt scrolls at a
/// third of that in texture units per second, on its own copy of the material, whether anybody is on it or not.
/// </summary>
public class Treadmill : Behaviour
{
    public float slowDownForce = 3f;

    /// <summary>The belt, whose material's main texture scrolls.</summary>
    public Renderer? targetRenderer;

    private bool entered;
    private PlayerMovement? movement;
    private Material? _material;
    private Vector2 _currentOffset;

    /// <summary>True while the runner is on the belt.</summary>
    public bool Entered => entered;

    protected override void Start()
    {
        // Its own copy: every other belt drawn with the shared material keeps its own pace.
        _material = targetRenderer?.Material;
        if (_material is not null) _currentOffset = _material.MainTextureOffset;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        movement = other.GetComponent<PlayerMovement>();
        if (movement is not null) entered = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponent<PlayerMovement>() is not null) entered = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _currentOffset.Y += slowDownForce / 3f * dt;
        if (_material is not null) _material.MainTextureOffset = _currentOffset;
        if (entered && movement is not null)
            movement.Transform.Translate(Transform.Forward * (slowDownForce * dt), Space.Self);
    }
}
