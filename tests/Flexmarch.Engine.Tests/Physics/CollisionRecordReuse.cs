namespace Flexmarch.Engine.Tests.Physics;

/// <summary>With records reused, each callback still reads its own contact while it runs.</summary>
public class CollisionRecordReuse
{
    /// <summary>Notes what each record says at the moment it is handed over, and which record it was.</summary>
    private sealed class Reader : Behaviour
    {
        public readonly List<(Collision Record, string Other, int Contacts, float NormalZ)> Seen = new();

        protected internal override void OnCollisionEnter(Collision collision) =>
            Seen.Add((collision, collision.GameObject.Name, collision.ContactCount, collision.ContactCount > 0 ? collision.GetContact(0).Normal.Z : 0f));
    }

    [Fact]
    public void TwoHitsInTurnAreEachReportedRightlyThroughOneRecord()
    {
        var host = new HeadlessHost();
        host.Runtime.Physics.ReuseCollisionRecords = true;
        foreach (var (name, z) in new[] { ("Near", 3f), ("Far", 8f) })
        {
            var block = new GameObject(name);
            block.Transform.Position = new Vector3(0, 0, z);
            block.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
            block.AddComponent<Reader>();
        }
        var runner = PhysicsWorld.Ball("Runner", Vector3.Zero, 0.5f, gravity: false);
        var reader = runner.AddComponent<Reader>();
        var body = runner.GetComponent<Rigidbody>()!;
        body.Velocity = new Vector3(0, 0, 6);
        host.RunUntil(() => reader.Seen.Count == 1, maxSeconds: 2);
        // Through the first block as if it were not there, on to the second.
        runner.Transform.Position = new Vector3(0, 0, 5.5f);
        body.Velocity = new Vector3(0, 0, 6);
        host.RunUntil(() => reader.Seen.Count == 2, maxSeconds: 2);

        Assert.Equal(["Near", "Far"], reader.Seen.Select(s => s.Other));
        Assert.All(reader.Seen, s => Assert.True(s.Contacts > 0 && s.NormalZ < -0.7f, $"{s.Other}: {s.Contacts} contacts, normal z {s.NormalZ}"));
        Assert.Same(reader.Seen[0].Record, reader.Seen[1].Record);
    }
}
