namespace Flexmarch.Bench;

/// <summary>Hears its collisions the way the game's bricks and obstacles do, so contacts build their records.</summary>
public sealed class BenchBrick : Behaviour
{
    public int Hits { get; private set; }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount > 0) Hits++;
    }
}
