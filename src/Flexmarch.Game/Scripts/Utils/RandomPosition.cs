namespace Flexmarch.Game;

/// <summary>Puts an object at a random point of the box between two corners before the first frame; the corners may be given either way round.</summary>
public class RandomPosition : Behaviour
{
    public Transform? oject;
    public Transform? point1;
    public Transform? point2;

    protected override void Start()
    {
        if (oject is null || point1 is null || point2 is null) return;
        var a = point1.Position;
        var b = point2.Position;
        // Drawn in the order x, y, z so a seed gives the same place every time.
        float x = GameRandom.Range(a.X, b.X);
        float y = GameRandom.Range(a.Y, b.Y);
        float z = GameRandom.Range(a.Z, b.Z);
        oject.Position = new Vector3(x, y, z);
    }
}
