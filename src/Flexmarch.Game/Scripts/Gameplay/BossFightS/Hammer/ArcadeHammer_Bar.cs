namespace Flexmarch.Game;

/// <summary>One bar of the strength tester's column: while locked its barrier stops the pointer; opened, its check marks wait for it.</summary>
public class ArcadeHammer_Bar : Behaviour
{
    /// <summary>On while the bar is locked.</summary>
    public GameObject? barrier;

    public CheckPointTrigger[] collisionEvents = [];

    /// <summary>1 for the lowest bar, 20 for the top.</summary>
    public int level;

    public float height;
    public bool isUnlocked;

    public void Unlock()
    {
        isUnlocked = true;
        barrier?.SetActive(false);
        foreach (var mark in collisionEvents) mark?.GameObject.SetActive(true);
    }
}
