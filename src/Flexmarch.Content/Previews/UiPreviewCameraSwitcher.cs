namespace Flexmarch.Content.Previews;

/// <summary>Hands the real camera back and forth between two virtual cameras every <see cref="Interval"/> seconds of game time.</summary>
public sealed class UiPreviewCameraSwitcher : Behaviour
{
    private float _elapsed;

    public VirtualCamera? First { get; set; }
    public VirtualCamera? Second { get; set; }
    public float Interval { get; set; } = 2f;

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed < Interval || First is null || Second is null) return;
        _elapsed -= Interval;
        (First.Priority, Second.Priority) = (Second.Priority, First.Priority);
    }
}
