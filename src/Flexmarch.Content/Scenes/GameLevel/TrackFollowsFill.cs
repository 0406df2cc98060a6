namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// Shows a task row's empty progress track exactly while its fill is shown: a task whose goal is met hides its
/// fill, and the bare track left behind would read as no progress at all.
/// </summary>
public sealed class TrackFollowsFill : Behaviour
{
    public GameObject track = null!;
    public GameObject fill = null!;

    protected override void LateUpdate()
    {
        if (track.ActiveSelf != fill.ActiveSelf) track.SetActive(fill.ActiveSelf);
    }
}
