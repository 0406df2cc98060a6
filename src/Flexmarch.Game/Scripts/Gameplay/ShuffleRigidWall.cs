namespace Flexmarch.Game;

/// <summary>
/// Puts its walls on a shuffled choice of its points before the first frame, so a row of walls stands in a new
/// arrangement on every play. Points beyond the number of walls stay empty.
/// </summary>
public class ShuffleRigidWall : Behaviour
{
    public Transform[] points = [];
    public GameObject[] walls = [];

    protected override void Start() => ShufflePositions();

    public void ShufflePositions()
    {
        if (points.Length < walls.Length)
        {
            Log.Warning($"ShuffleRigidWall on {GameObject.Name} has {walls.Length} walls for {points.Length} points; the extra walls stay where they are.");
        }
        // A copy, so the points keep the order the level was laid out in.
        var shuffled = (Transform[])points.Clone();
        for (int i = shuffled.Length - 1; i >= 1; i--)
        {
            int j = GameRandom.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        int n = Math.Min(walls.Length, shuffled.Length);
        for (int i = 0; i < n; i++)
            if (walls[i] is not null && shuffled[i] is not null) walls[i].Transform.Position = shuffled[i].Position;
    }
}
