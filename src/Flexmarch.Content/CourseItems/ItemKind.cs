namespace Flexmarch.Content.CourseItems;

/// <summary>What can stand on the track of a segment.</summary>
public enum ItemKind
{
    /// <summary>Pick-up: an instant gain (green ring).</summary>
    Dumbbell,

    /// <summary>Pick-up: a bigger instant gain (green ring).</summary>
    Protein,

    /// <summary>Pick-up: an instant loss (red ring).</summary>
    Burger,

    /// <summary>Pick-up: a smaller instant loss (red ring).</summary>
    Soda,

    /// <summary>Pick-up: a gain spread over the following seconds (gold ring).</summary>
    Creatine,

    /// <summary>Pick-up: the fixed gain of one (white ring).</summary>
    Injury,

    /// <summary>Zone: a gym mat that grows the runner while he is on it.</summary>
    GymMat,

    /// <summary>Zone: junk food spilt on the floor that shrinks the runner while he is on it.</summary>
    JunkZone,

    /// <summary>Two linked doors side by side, each showing its amount; the runner passes exactly one.</summary>
    DoorPair,

    /// <summary>A wall with a hole: at or below its limit the runner dives through, above it he is stuck and loses.</summary>
    Hole,

    /// <summary>A pit crossed by running along a side wall; the side is drawn at random.</summary>
    WallRun,

    /// <summary>A wall of bricks: stronger than its number breaks through, weaker bounces once and then breaks through.</summary>
    BrickWall,

    /// <summary>A solid pillar between two gates that share the track, so the runner has to pick one.</summary>
    Divider,
}
