using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// Shows a notice for every pick-up, zone and door the runner collects: once the course is laid (the first frame),
/// it listens to each effect on it and forwards the effect's name and amount to the notices.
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
            source.OnCollected += amount => notices.ShowNotification(source.EffectName, amount);
        }
    }
}
