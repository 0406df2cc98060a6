namespace Flexmarch.Game;

/// <summary>Shows its badge while any of the rows has a reward to claim, panel open or not.</summary>
public class TasksBadge : Behaviour
{
    public DailyTaskRow[] rows = [];
    public GameObject badge = null!;

    protected override void Update()
    {
        bool any = false;
        for (int i = 0; i < rows.Length && !any; i++) any = IsAlive(rows[i]) && rows[i].IsClaimable;
        if (badge.ActiveSelf != any) badge.SetActive(any);
    }
}
