using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.CourseItems;

/// <summary>
/// A bare course for the pick-ups, zones and doors: the scene services and a runner body (tagged "Player",
/// kinematic, a box collider, a stand-in muscle system) that the test places by hand.
/// </summary>
internal sealed class ItemScene
{
    public ItemScene()
    {
        Host = CoreFixture.NewGame();
        Services = CourseServices.Add(Host);
        Runner = new GameObject("Runner") { Tag = "Player" };
        Runner.Transform.Position = new Vector3(0f, 0f, -10f);
        var body = Runner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = Runner.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(0.8f, 2f, 0.6f);
        Muscles = Runner.AddComponent<FakeMuscles>();
        Host.Frame();
    }

    public HeadlessHost Host { get; }
    public CourseServices Services { get; }
    public GameObject Runner { get; }
    public FakeMuscles Muscles { get; }

    /// <summary>A trigger box at <paramref name="position"/> (its base), the size of a pick-up unless told.</summary>
    public static GameObject Trigger(string name, Vector3 position, Vector3? size = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        var s = size ?? new Vector3(1f, 1f, 1f);
        box.Size = s;
        box.Center = new Vector3(0f, s.Y * 0.5f, 0f);
        return go;
    }

    /// <summary>Places the runner at <paramref name="position"/> and runs the frame whose physics step sees it there.</summary>
    public void MoveRunner(Vector3 position)
    {
        Runner.Transform.Position = position;
        Host.Frame();
    }

    /// <summary>Runs frames until the game clock reaches <paramref name="gameTime"/>.</summary>
    public static void RunToGameTime(HeadlessHost host, double gameTime)
    {
        while (host.Runtime.Clock.GameTime + 1e-9 < gameTime) host.Frame();
    }

    /// <summary>Runs frames until the real clock reaches <paramref name="realTime"/>.</summary>
    public static void RunToRealTime(HeadlessHost host, double realTime)
    {
        while (host.Runtime.Clock.RealTime + 1e-9 < realTime) host.Frame();
    }
}
