namespace Flexmarch.Game;

/// <summary>
/// A pick-up: a trigger with one effect component beside it. When the player runs into it, the effect acts on
/// the player's muscle system, the pick-up switches off for good and the phone gives a short vibration.
/// </summary>
public class Collectible : Behaviour
{
    /// <summary>The effect on the same object, found before the first frame.</summary>
    [NotCopied] private ICollectibleEffect? collectibleEffect;

    /// <summary>The effect found before the first frame; null when the object has none.</summary>
    public ICollectibleEffect? Effect => collectibleEffect;

    protected override void Start()
    {
        collectibleEffect = GetComponent<ICollectibleEffect>();
        if (collectibleEffect is null) Log.Error("[Collectible] No effect assigned to collectible!");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || collectibleEffect is null) return;
        // A "Player" collider on an object without muscles (a stray child volume) would make the effect fail
        // half-way; the pick-up waits for the body that has them.
        var muscles = other.GetComponent<IMuscleSystem>();
        if (muscles is null) return;
        Log.Info("[Collectible] Item collected by Player.");
        collectibleEffect.ApplyEffect(muscles);
        GameObject.SetActive(false);
        AndroidHaptic.Instance!.SmallHapticFeedback();
    }
}
