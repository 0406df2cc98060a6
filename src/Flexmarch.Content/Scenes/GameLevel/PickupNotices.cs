using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// Shows a notice for every pick-up, zone and door the runner collects: once the course is laid (the first frame),
/// it listens to each effect on it and forwards the effect's name and its change of muscle to the notices.
/// </summary>
public sealed class PickupNotices : Behaviour
{
    public CollectibleNotificationUI notices = null!;

    private bool _listening;

    protected override void Update()
    {
        if (_listening) return;
        _listening = true;
        foreach (var effect in GameObject.FindObjectsOfType<ICollectibleEffect>(includeInactive: true))
        {
            var source = effect;
            source.OnCollected += amount => notices.ShowNotification(source.EffectName, Shown(source, amount));
        }
    }

    // The instant pick-up reports its (unused) duration and the injury a flat 0, so the notice reads the change
    // the runner really got: a dumbbell shows as a green gain, not as "(0)" in red.
    private static float Shown(ICollectibleEffect effect, int reported) => effect switch
    {
        InstantMuscleIncrease instant => instant.EffectValue,
        InjuryEffect => 1f,
        _ => reported,
    };
}
