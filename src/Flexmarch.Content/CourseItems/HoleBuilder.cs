using System.Globalization;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// A wall across (part of) the track with a hole in it whose size follows its limit, and the limit written above
/// it. The wall has no solid collider: a runner at or below the limit dives through to the landing point 4 units
/// on, a bigger one is held in the hole.
/// </summary>
public static class HoleBuilder
{
    public const float WallHeight = 3.2f;
    public const float LandingDistance = 4f;

    /// <summary>Width and height of the opening for a limit: a bigger limit, a bigger hole.</summary>
    public static Vector2 OpeningSize(int limit) => new(0.7f + limit * 0.018f, 1.0f + limit * 0.02f);

    public static GameObject Build(Transform parent, Vector3 localPosition, int limit, float width)
    {
        width = width > 0f ? width : 7f;
        var go = new GameObject("Hole " + limit.ToString(CultureInfo.InvariantCulture), parent);
        go.Transform.LocalPosition = localPosition;
        Trigger(go, new Vector3(width, 3f, 0.6f), new Vector3(0f, 1.5f, -0.3f));
        var hole = go.AddComponent<Hole>();
        hole.muscleLimit = limit;

        var landing = new GameObject("Landing Point", go.Transform);
        landing.Transform.LocalPosition = new Vector3(0f, 0f, LandingDistance);
        hole.landingPoint = landing;
        var stuck = new GameObject("Stuck Point", go.Transform);
        stuck.Transform.LocalPosition = new Vector3(0f, 0f, 0.05f);
        hole.stuckPoint = stuck;
        hole.obstacleCamera = GateCamera("Hole Camera", go.Transform, new Vector3(0f, 4.6f, -6.8f), new Vector3(18f, 0f, 0f));
        // The dive's pan ends just above and behind the wall, looking down through the hole at the landing: the camera
        // rises a little and tips over rather than climbing across the wall.
        var pan = new GameObject("Camera Pan", go.Transform);
        pan.Transform.LocalPosition = new Vector3(0f, 5.2f, -1.2f);
        hole.cameraPanPos = pan.Transform;

        var opening = OpeningSize(limit);
        const float sill = 0.25f;
        var wood = Hex("#b45309");
        var rim = Hex("#111827");
        float side = (width - opening.X) / 2f;
        const float depth = 0.4f;
        const float z = 0.2f;
        for (int s = -1; s <= 1; s += 2)
            Block("Wall", new Vector3(side, WallHeight, depth), wood, go.Transform, new Vector3(s * (opening.X + side) / 2f, WallHeight / 2f, z));
        float top = WallHeight - sill - opening.Y;
        Block("Lintel", new Vector3(opening.X, top, depth), wood, go.Transform, new Vector3(0f, WallHeight - top / 2f, z));
        Block("Sill", new Vector3(opening.X, sill, depth), wood, go.Transform, new Vector3(0f, sill / 2f, z));
        // A dark rim around the opening so its size reads from afar.
        for (int s = -1; s <= 1; s += 2)
        {
            Block("Rim", new Vector3(0.08f, opening.Y + 0.16f, depth + 0.04f), rim, go.Transform, new Vector3(s * (opening.X / 2f + 0.04f), sill + opening.Y / 2f, z));
            Block("Rim", new Vector3(opening.X + 0.16f, 0.08f, depth + 0.04f), rim, go.Transform, new Vector3(0f, s < 0 ? sill - 0.04f : sill + opening.Y + 0.04f, z));
        }
        Label("MAX " + limit.ToString(CultureInfo.InvariantCulture), Color.White, 0.55f, go.Transform,
            new Vector3(0f, Math.Min(WallHeight - 0.35f, sill + opening.Y + 0.45f), z - depth / 2f - 0.03f));
        return go;
    }
}
