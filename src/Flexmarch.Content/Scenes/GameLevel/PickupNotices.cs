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
            // A pick-up reports its effect's length, not the change of muscle the player sees: show the change.
            source.OnCollected += amount => notices.ShowNotification(source.EffectName, source is CollectibleEffect { EffectValue: not 0 } pick ? pick.EffectValue : amount);
        }
    }
}
