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

    /// <summary>A bystander; its amount is its <see cref="Game.InteractionType"/>, its other number the degrees it is turned from facing down the track.</summary>
    Bystander,

    /// <summary>A padded plyo box that knocks back a runner who runs into its face.</summary>
    Block,

    /// <summary>A striped box with a danger sign: the first head-on hit kills, later ones knock back.</summary>
    DeadlyBlock,

    /// <summary>A low hurdle across its width of track that trips the runner; amount 1 makes it deadly once.</summary>
    Hurdle,

    /// <summary>A pit of its width and length (from its place on) with a fall zone; the floor is open under it.</summary>
    Pit,

    /// <summary>A heavy bag swinging across the track on a frame; amount its swing in degrees, other its pace in tenths of a radian per second.</summary>
    SwingingBag,

    /// <summary>A trampoline that throws the runner forwards over what follows.</summary>
    Trampoline,

    /// <summary>A treadmill across its part of the track (from its place on) that holds the runner back; amount its push (0: 3 a second).</summary>
    Treadmill,

    /// <summary>A weight sled driven across the track by a bystander.</summary>
    Sled,

    /// <summary>A gold trophy bobbing and turning over its plinth, for the track's edge.</summary>
    Trophy,

    /// <summary>A dumbbell spinning on its stand, for the track's edge.</summary>
    DumbbellStand,

    /// <summary>Alternative paths, one picked at random; amount is the row of <see cref="SegmentItems.Paths"/>.</summary>
    PathChoice,

    /// <summary>Padded walls shuffled over three places across the track; amount is how many walls (0: two).</summary>
    ShuffledWalls,

    /// <summary>A kettlebell put down anywhere in its patch of track; the runner trips over it.</summary>
    LooseKettlebell,
}
