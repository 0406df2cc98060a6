namespace Flexmarch.Game;

/// <summary>Shows one of two alternative wall runs, picked with equal chance before the first frame.</summary>
public class RandoWallRun : Behaviour
{
    public GameObject? LeftWall;
    public GameObject? RightWall;

    protected override void Start()
    {
        bool right = GameRandom.Range(0, 2) == 1;
        LeftWall?.SetActive(!right);
        RightWall?.SetActive(right);
    }
}
