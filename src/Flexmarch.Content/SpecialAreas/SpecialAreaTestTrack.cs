namespace Flexmarch.Content.SpecialAreas;

/// <summary>
/// The three areas one after another on a stretch of test track, until the course places them in segments:
/// a plain run-up, then the fly, drone and rope-swing pieces with plain floor between them.
/// </summary>
public static class SpecialAreaTestTrack
{
    /// <summary>Plain floor before each area piece.</summary>
    public const float RunUp = 10f;

    /// <summary>Where each piece starts when the stretch starts at <paramref name="startZ"/>: fly, drone, rope swing.</summary>
    public static float[] PieceStarts(float startZ) =>
    [
        startZ + RunUp,
        startZ + 2f * RunUp + SpecialAreaTemplates.Length,
        startZ + 3f * RunUp + 2f * SpecialAreaTemplates.Length,
    ];

    /// <summary>Total length of the stretch, from its start to the end of the last piece plus a run-out.</summary>
    public static float StretchLength => 4f * RunUp + 3f * SpecialAreaTemplates.Length;

    /// <summary>
    /// Builds the stretch from <paramref name="startZ"/> on, with floor of its own (top y = 0, 7 wide): put it where
    /// no other floor runs, or the gaps are covered. Returns the stretch's root.
    /// </summary>
    public static GameObject Build(float startZ = 0f)
    {
        var root = new GameObject("Special Area Track");
        root.Transform.Position = new Vector3(0f, 0f, startZ);
        var templates = new[] { SpecialAreaTemplates.FlyArea(), SpecialAreaTemplates.DroneArea(), SpecialAreaTemplates.RopeSwingArea() };
        var starts = PieceStarts(0f);
        float z = 0f;
        for (int i = 0; i < templates.Length; i++)
        {
            AreaPieces.Floor("Run-up", root.Transform, z, starts[i], AreaPieces.FloorB);
            EngineObject.Instantiate(templates[i], new Vector3(0f, 0f, startZ + starts[i]), Quaternion.Identity, root.Transform);
            z = starts[i] + SpecialAreaTemplates.Length;
        }
        AreaPieces.Floor("Run-out", root.Transform, z, z + RunUp, AreaPieces.FloorB);
        return root;
    }
}
