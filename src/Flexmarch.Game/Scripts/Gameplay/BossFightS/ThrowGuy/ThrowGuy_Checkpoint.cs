namespace Flexmarch.Game;

/// <summary>One distance mark of the throw track: its check mark shows while the guy's hips are inside it, and it pops as they enter.</summary>
public class ThrowGuy_Checkpoint : Behaviour
{
    public const string HipsTag = "EnemyHips";

    public TextMesh? text;

    /// <summary>The check mark, drawn while the hips are inside.</summary>
    public MeshRenderer? check;

    public AudioClip? triggerSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsHips(other)) return;
        if (check is not null) check.Enabled = true;
        if (triggerSound is not null) ServiceLocator.Get<SFX_Controller>().PlayOneShot(triggerSound);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsHips(other) && check is not null) check.Enabled = false;
    }

    // Only the guy's hips count: his limbs and the character pass without a sound.
    private static bool IsHips(Collider other) => other.AttachedRigidbody is { } body && body.GameObject.CompareTag(HipsTag);
}
