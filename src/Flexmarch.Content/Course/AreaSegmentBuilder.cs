using Flexmarch.Content.SpecialAreas;
using Flexmarch.Game;

namespace Flexmarch.Content.Course;

/// <summary>
/// Builds a segment that holds a special area: the root with its <see cref="PathSegment"/>, the area itself (its
/// floors, gap, volumes and pieces) laid over the segment's whole length so that its entry floor meets the segment
/// before and its exit floor the one after, then the "Hall" and "Scenery" as a plain segment has them. Every area
/// lets the runner go before its exit floor ends, so the switch-off plane at the segment's end is only reached
/// once he runs on foot again.
/// </summary>
public static class AreaSegmentBuilder
{
    /// <summary>The names of an area's two floor stretches, the one before its gap and the one after.</summary>
    public static readonly string[] FloorNames = ["Floor", "Floor Beyond"];

    public static PathSegment Build(SegmentDesign design)
    {
        var root = GameObject.CreateTemplate(design.Name);
        var segment = root.AddComponent<PathSegment>();
        var start = new Vector3(0f, 0f, CourseGeometry.SegmentStart);
        var area = SpecialAreaTemplates.Build(design.Area, root.Transform);
        area.Transform.LocalPosition = start;
        foreach (var name in FloorNames) DressFloor(area.Transform.Find(name)!.GameObject, design);
        SegmentBuilder.BuildHall(design.Theme, root.Transform, CourseGeometry.SegmentLength).Transform.LocalPosition = start;
        var scenery = new GameObject("Scenery", root.Transform);
        scenery.Transform.LocalPosition = start;
        foreach (var prop in design.Props) SegmentBuilder.PlaceProp(prop, design.Theme, scenery.Transform);
        return segment;
    }

    /// <summary>
    /// Gives an area's floor stretch the segment's tiles and kerbs, so it runs on from the neighbouring segments'
    /// floors without a seam. The object moves to the stretch's start (where the tile mesh begins); its collider
    /// moves back by as much, so the solid floor stays where the area put it.
    /// </summary>
    private static void DressFloor(GameObject floor, SegmentDesign design)
    {
        var box = floor.GetComponent<BoxCollider>()!;
        var size = box.Size;
        var center = floor.Transform.LocalPosition;
        var from = new Vector3(center.X, center.Y + size.Y / 2f, center.Z - size.Z / 2f);
        floor.Transform.LocalPosition = from;
        box.Center = center - from;
        var mesh = SegmentBuilder.FloorMesh(design.Floor, design.Theme, size.Z);
        floor.GetComponent<MeshFilter>()!.Mesh = mesh;
        floor.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(mesh.Name, Color.White);
    }
}
