namespace Flexmarch.Content.CourseItems;

/// <summary>
/// Opens holes in a segment's solid floor for its pits: the one floor box becomes boxes around the holes, so the
/// runner who steps over a hole drops. The floor's tiles stay drawn; a pit draws its own dark mouth over them.
/// </summary>
public static class FloorCutter
{
    /// <summary>
    /// Replaces the box collider of <paramref name="floor"/> (a floor built from z = 0) with boxes around
    /// <paramref name="holes"/>, each given in the floor's frame as x from / to and z from / to. Holes must not share
    /// any stretch of z.
    /// </summary>
    public static void Cut(GameObject floor, IReadOnlyList<(float X0, float X1, float Z0, float Z1)> holes)
    {
        if (holes.Count == 0) return;
        var whole = floor.GetComponent<BoxCollider>()!;
        var size = whole.Size;
        var centre = whole.Center;
        float left = centre.X - size.X / 2f, right = centre.X + size.X / 2f;
        float z = centre.Z - size.Z / 2f, end = centre.Z + size.Z / 2f;
        EngineObject.DestroyImmediate(whole);
        var sorted = holes.OrderBy(h => h.Z0).ToArray();
        foreach (var (x0, x1, z0, z1) in sorted)
        {
            Piece(floor, left, right, z, z0, size.Y, centre.Y);
            Piece(floor, left, x0, z0, z1, size.Y, centre.Y);
            Piece(floor, x1, right, z0, z1, size.Y, centre.Y);
            z = z1;
        }
        Piece(floor, left, right, z, end, size.Y, centre.Y);
    }

    private static void Piece(GameObject floor, float x0, float x1, float z0, float z1, float height, float y)
    {
        if (x1 - x0 < 0.01f || z1 - z0 < 0.01f) return;
        var box = floor.AddComponent<BoxCollider>();
        box.Size = new Vector3(x1 - x0, height, z1 - z0);
        box.Center = new Vector3((x0 + x1) / 2f, y, (z0 + z1) / 2f);
    }
}
