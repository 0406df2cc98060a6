using Flexmarch.Content.Course;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// The entry point that puts a segment's pick-ups, zones and gates on its track, as <see cref="SegmentItems"/>
/// lists them, under an "Items" object of the segment's root.
/// </summary>
public static class CourseItemPlacer
{
    /// <summary>
    /// Adds the items of segment <paramref name="segmentNumber"/> (0 for "S00") to <paramref name="segmentRoot"/>,
    /// a segment template whose track runs from <see cref="CourseGeometry.SegmentStart"/> to 20 along its z.
    /// A number without a row in the table adds nothing.
    /// </summary>
    public static GameObject? Decorate(int segmentNumber, GameObject segmentRoot)
    {
        if ((uint)segmentNumber >= (uint)SegmentItems.All.Count) return null;
        RunnerFitting.NameBrickLayer();
        var items = new GameObject("Items", segmentRoot.Transform);
        items.Transform.LocalPosition = new Vector3(0f, 0f, CourseGeometry.SegmentStart);
        BystanderBuilder.SetUpLayers();
        List<(float, float, float, float)>? holes = null;
        foreach (var item in SegmentItems.All[segmentNumber])
        {
            Place(item, items.Transform);
            if (item.Kind == ItemKind.Pit) (holes ??= []).Add(PitHole(item));
        }
        if (holes is not null && segmentRoot.Transform.Find("Floor") is { } floor) FloorCutter.Cut(floor.GameObject, holes);
        return items;
    }

    /// <summary>Builds one item under <paramref name="parent"/> (whose z = 0 is the segment's start).</summary>
    public static GameObject Place(ItemPlacement item, Transform parent)
    {
        var at = new Vector3(item.X, 0f, item.D);
        return item.Kind switch
        {
            ItemKind.Dumbbell or ItemKind.Protein or ItemKind.Burger or ItemKind.Soda or ItemKind.Creatine or ItemKind.Injury
                => PickUpBuilder.Build(item.Kind, parent, at, item.Amount),
            ItemKind.GymMat or ItemKind.JunkZone => ZoneBuilder.Build(item.Kind, parent, at, item.Amount, item.Width, item.Length),
            ItemKind.DoorPair => DoorBuilder.BuildPair(parent, at, item.Amount, item.Other),
            ItemKind.Hole => HoleBuilder.Build(parent, at, item.Amount, item.Width),
            ItemKind.WallRun => WallRunBuilder.Build(parent, at),
            ItemKind.BrickWall => BrickWallBuilder.Build(parent, at, item.Amount, item.Width),
            ItemKind.Bystander => BystanderBuilder.Build(parent, at, (InteractionType)item.Amount, item.Other).GameObject,
            ItemKind.Block or ItemKind.DeadlyBlock => ObstacleBuilder.Block(parent, at, item.Kind == ItemKind.DeadlyBlock),
            ItemKind.Hurdle => ObstacleBuilder.Hurdle(parent, at, item.Width, item.Amount == 1),
            ItemKind.Pit => ObstacleBuilder.Pit(parent, at, PitWidth(item), PitLength(item)),
            ItemKind.SwingingBag => ObstacleBuilder.PunchingBag(parent, at, item.Amount > 0 ? item.Amount : 30f, item.Other > 0 ? item.Other / 10f : 1f),
            ItemKind.Trampoline => ObstacleBuilder.Trampoline(parent, at),
            ItemKind.Treadmill => ObstacleBuilder.Treadmill(parent, at, item.Amount),
            ItemKind.Sled => SledBuilder.Build(parent, at),
            ItemKind.Trophy => DecorationBuilder.Trophy(parent, at),
            ItemKind.DumbbellStand => DecorationBuilder.DumbbellStand(parent, at),
            ItemKind.PathChoice => DecorationBuilder.PathChoice(parent, at, SegmentItems.Paths[item.Amount]),
            ItemKind.ShuffledWalls => DecorationBuilder.ShuffledWalls(parent, at, item.Amount),
            ItemKind.LooseKettlebell => DecorationBuilder.LooseKettlebell(parent, at),
            _ => Divider(parent, at),
        };
    }

    private static float PitWidth(ItemPlacement pit) => pit.Width > 0f ? pit.Width : 2.6f;

    private static float PitLength(ItemPlacement pit) => pit.Length > 0f ? pit.Length : 4f;

    /// <summary>The stretch of floor a pit opens, in the floor's frame (x across, z from the segment's start).</summary>
    private static (float, float, float, float) PitHole(ItemPlacement pit)
        => (pit.X - PitWidth(pit) / 2f, pit.X + PitWidth(pit) / 2f, pit.D, pit.D + PitLength(pit));

    /// <summary>A solid striped pillar that splits the track between two gates.</summary>
    private static GameObject Divider(Transform parent, Vector3 at)
    {
        var go = new GameObject("Divider", parent);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.8f, 3.2f, 0.6f);
        box.Center = new Vector3(0f, 1.6f, 0f);
        for (int i = 0; i < 8; i++)
            Block("Stripe", new Vector3(0.8f, 0.4f, 0.6f), i % 2 == 0 ? Hex("#facc15") : Hex("#111827"), go.Transform, new Vector3(0f, 0.2f + i * 0.4f, 0f));
        return go;
    }
}
