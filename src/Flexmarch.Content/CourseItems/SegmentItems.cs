using Flexmarch.Game;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// What stands on the track of each segment, S00 to S19, in one place. X runs across the track (the runner keeps
/// within ±2), D is the distance from the segment's start (0 to 50). Amounts: pick-ups and zones their change
/// (0 = the kind's default), doors left | right, holes their limit, brick walls the size to beat.
/// Difficulty grows with the number: S00 to S03 teach one thing each, later ones make the runner choose.
/// </summary>
public static class SegmentItems
{
    public static readonly IReadOnlyList<IReadOnlyList<ItemPlacement>> All =
    [
        // S00 — warm-up: a line of dumbbells, a fork between protein and a burger, the first door pair.
        [
            P(ItemKind.Dumbbell, 0f, 6f), P(ItemKind.Dumbbell, 0f, 9f), P(ItemKind.Dumbbell, 0f, 12f),
            P(ItemKind.Protein, -1.5f, 19f), P(ItemKind.Burger, 1.5f, 19f),
            Doors(28f, 10, -5),
            P(ItemKind.Dumbbell, -1.5f, 37f), P(ItemKind.Dumbbell, 1.5f, 37f), P(ItemKind.Soda, 0f, 42f),
        ],
        // S01 — zones: a growing mat beside a junk-food patch, a door pair, creatine.
        [
            Zone(ItemKind.GymMat, -1.3f, 5f), Zone(ItemKind.JunkZone, 1.3f, 5f),
            P(ItemKind.Protein, 0f, 18f),
            Doors(26f, 15, -10),
            P(ItemKind.Creatine, 0f, 34f), P(ItemKind.Dumbbell, -1.5f, 41f), P(ItemKind.Dumbbell, 1.5f, 41f),
        ],
        // S02 — the first brick wall, one that wants size: dumbbells on the left lead up to it, burgers on the right.
        [
            P(ItemKind.Dumbbell, -1.5f, 5f), P(ItemKind.Dumbbell, -1.5f, 8f), P(ItemKind.Dumbbell, -1.5f, 11f),
            P(ItemKind.Burger, 1.5f, 5f), P(ItemKind.Burger, 1.5f, 8f), P(ItemKind.Burger, 1.5f, 11f),
            P(ItemKind.Protein, 0f, 17f),
            Wall(0f, 28f, 20),
            P(ItemKind.Soda, 0f, 42f),
        ],
        // S03 — the first hole, one that wants you small, with a way round on the right while it is new.
        [
            P(ItemKind.Burger, -1.5f, 6f), P(ItemKind.Soda, -1.5f, 10f), P(ItemKind.Dumbbell, 1.5f, 6f),
            P(ItemKind.Dumbbell, 1.5f, 10f),
            Hole(-1.5f, 28f, 40, 4f), P(ItemKind.Divider, 0.9f, 28f),
            P(ItemKind.Protein, -1.5f, 36f), P(ItemKind.Dumbbell, 1.5f, 40f),
        ],
        // S04 — the wall run, side drawn at random.
        [
            P(ItemKind.Dumbbell, 0f, 6f), P(ItemKind.Burger, -1.5f, 10f), P(ItemKind.Burger, 1.5f, 10f),
            P(ItemKind.WallRun, 0f, 18f),
            P(ItemKind.Protein, 0f, 38f), P(ItemKind.Dumbbell, -1.5f, 42f),
        ],
        // S05 — pick a side: small through the hole on the left, strong through the wall on the right.
        [
            P(ItemKind.Burger, -1.5f, 6f), P(ItemKind.Burger, -1.5f, 9f), P(ItemKind.Soda, -1.5f, 12f),
            P(ItemKind.Dumbbell, 1.5f, 6f), P(ItemKind.Dumbbell, 1.5f, 9f), P(ItemKind.Protein, 1.5f, 12f),
            Hole(-1.95f, 28f, 20, 3.1f), P(ItemKind.Divider, 0f, 28f), Wall(1.95f, 28f, 30, 3f),
            P(ItemKind.Dumbbell, 0f, 42f),
        ],
        // S06 — a door pair with a big gain, then a heavy wall.
        [
            Doors(10f, 20, -10),
            P(ItemKind.Dumbbell, 0f, 18f), P(ItemKind.Dumbbell, 0f, 21f), P(ItemKind.Creatine, -1.5f, 21f),
            Wall(0f, 32f, 40),
            P(ItemKind.Protein, 1.5f, 44f),
        ],
        // S07 — junk-food alley: the gains sit at the sides, a shrinking patch across the middle.
        [
            P(ItemKind.Injury, -1.5f, 5f), P(ItemKind.Creatine, 0f, 5f), P(ItemKind.Injury, 1.5f, 5f),
            Zone(ItemKind.JunkZone, 0f, 12f, 0, 4.4f, 6f),
            Doors(28f, 10, -20),
            P(ItemKind.Protein, 0f, 39f), P(ItemKind.Burger, -1.5f, 43f), P(ItemKind.Burger, 1.5f, 43f),
        ],
        // S08 — the squeeze: a mat in the middle, then a medium hole or a strong wall.
        [
            Zone(ItemKind.GymMat, 0f, 4f, 0, 1.8f, 8f),
            P(ItemKind.Burger, -1.7f, 10f), P(ItemKind.Burger, 1.7f, 10f), P(ItemKind.Soda, -1.7f, 14f),
            Hole(-1.95f, 30f, 35, 3.1f), P(ItemKind.Divider, 0f, 30f), Wall(1.95f, 30f, 45, 3f),
            P(ItemKind.Dumbbell, 0f, 43f),
        ],
        // S09 — a second wall run after a fork of pick-ups, then doors.
        [
            P(ItemKind.Protein, -1.5f, 5f), P(ItemKind.Protein, 1.5f, 5f), P(ItemKind.Soda, 0f, 9f),
            P(ItemKind.WallRun, 0f, 13f),
            Doors(36f, 15, -10),
            P(ItemKind.Dumbbell, 0f, 44f),
        ],
        // S10 — crossroads: shrink on the left, grow on the right, then a big door choice.
        [
            Zone(ItemKind.JunkZone, -1.3f, 4f, -2), Zone(ItemKind.GymMat, 1.3f, 4f, 2),
            Doors(22f, 25, -15),
            P(ItemKind.Dumbbell, -1.5f, 32f), P(ItemKind.Dumbbell, -1.5f, 35f),
            P(ItemKind.Burger, 1.5f, 32f), P(ItemKind.Burger, 1.5f, 35f),
            Wall(0f, 41f, 55),
        ],
        // S11 — the final test: a door gamble, then a narrow hole or the strongest wall.
        [
            Doors(6f, 15, -15),
            P(ItemKind.Protein, 0f, 14f), P(ItemKind.Burger, -1.5f, 18f), P(ItemKind.Dumbbell, 1.5f, 18f),
            Hole(-1.95f, 30f, 30, 3.1f), P(ItemKind.Divider, 0f, 30f), Wall(1.95f, 30f, 70, 3f),
            P(ItemKind.Creatine, 0f, 42f),
        ],
        // S12 to S14 hold the fly, drone and rope-swing areas, which bring their own pieces.
        [],
        [],
        [],
        // S15 — the bystanders: barge one, kick one, pick the trainer or the gym-goer, dodge the lifter.
        [
            P(ItemKind.Dumbbell, 0f, 4f), P(ItemKind.Dumbbell, 0f, 7f),
            Person(InteractionType.Push, 0f, 12f, 180),
            Person(InteractionType.Kick, -1.4f, 21f, 180), P(ItemKind.Protein, 1.6f, 21f),
            Person(InteractionType.Fall, 1.2f, 31f, 180), Person(InteractionType.Push, -1.2f, 31f, 90),
            Person(InteractionType.Stumble, 0f, 41f, 160), P(ItemKind.Dumbbell, -1.8f, 41f), P(ItemKind.Dumbbell, 1.8f, 41f),
        ],
        // S16 — blocks and hurdles: through the gap, round the hurdle, past the deadly box, through the shuffled walls.
        [
            P(ItemKind.Block, -1.45f, 6f), P(ItemKind.Block, 1.45f, 6f), P(ItemKind.Dumbbell, 0f, 9f),
            Hurdle(0f, 15f, 2.4f), P(ItemKind.Trophy, -3f, 14f), P(ItemKind.Dumbbell, -1.8f, 17f), P(ItemKind.Dumbbell, 1.8f, 17f),
            P(ItemKind.DeadlyBlock, 0f, 24f), P(ItemKind.Protein, -1.6f, 24f), P(ItemKind.DumbbellStand, 3f, 26f),
            P(ItemKind.ShuffledWalls, 0f, 34f, 2),
            Hurdle(-0.9f, 43f, 2.2f), P(ItemKind.Trophy, 3f, 42f), P(ItemKind.Soda, 1.5f, 45f),
        ],
        // S17 — pits and heavy bags: a walkway past each pit, the bags' swing to time.
        [
            new(ItemKind.Pit, -0.9f, 6f, Width: 2.6f, Length: 4f), P(ItemKind.Dumbbell, 1.5f, 5f), P(ItemKind.Dumbbell, 1.5f, 8f),
            P(ItemKind.DumbbellStand, 3f, 12f),
            Bag(0f, 19f, 30, 12), P(ItemKind.Protein, 0f, 23f),
            P(ItemKind.Trophy, -3f, 26f),
            new(ItemKind.Pit, 0.9f, 30f, Width: 2.6f, Length: 4f), P(ItemKind.Dumbbell, -1.5f, 29f), P(ItemKind.Burger, 1.5f, 36f),
            Bag(0f, 41f, 35, 16), P(ItemKind.DumbbellStand, -3f, 45f),
        ],
        // S18 — bounce and belt: the treadmill holds back the greedy, the trampoline clears the hurdle row.
        [
            P(ItemKind.Treadmill, 0f, 4f), P(ItemKind.Dumbbell, 0f, 5.5f), P(ItemKind.Dumbbell, 0f, 7.5f),
            P(ItemKind.Trampoline, -1.2f, 16f), Hurdle(0f, 19f, 4.2f), P(ItemKind.Dumbbell, -1.2f, 24f),
            P(ItemKind.Trophy, 3f, 16f),
            P(ItemKind.LooseKettlebell, 0f, 32f),
            P(ItemKind.Treadmill, 1.0f, 39f), P(ItemKind.Protein, 1.0f, 41f), P(ItemKind.Burger, -1.5f, 41f),
        ],
        // S19 — the sled and a fork drawn at random.
        [
            P(ItemKind.Sled, 0f, 8f), P(ItemKind.Dumbbell, 0f, 14f),
            P(ItemKind.PathChoice, 0f, 22f, 0),
            Person(InteractionType.Kick, -1.5f, 30f, 180), P(ItemKind.Protein, 1.5f, 30f),
            P(ItemKind.Sled, 0f, 38f), P(ItemKind.Trophy, 3f, 44f), P(ItemKind.DumbbellStand, -3f, 44f),
        ],
    ];

    /// <summary>Sets of alternative paths for <see cref="ItemKind.PathChoice"/>, laid from the choice's place; each play shows one.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<IReadOnlyList<ItemPlacement>>> Paths =
    [
        [
            [P(ItemKind.Block, -1f, 0f), P(ItemKind.Dumbbell, 1.2f, 0f), P(ItemKind.Dumbbell, 1.2f, 3f)],
            [P(ItemKind.Block, 1f, 0f), P(ItemKind.Dumbbell, -1.2f, 0f), P(ItemKind.Dumbbell, -1.2f, 3f)],
            [Hurdle(0f, 0f, 2.4f), P(ItemKind.Protein, -1.8f, 1f), P(ItemKind.Protein, 1.8f, 1f)],
        ],
    ];

    private static ItemPlacement P(ItemKind kind, float x, float d, int amount = 0) => new(kind, x, d, amount);

    private static ItemPlacement Person(InteractionType type, float x, float d, int yaw) => new(ItemKind.Bystander, x, d, (int)type, yaw);

    private static ItemPlacement Bag(float x, float d, int degrees, int tenthsPerSecond) => new(ItemKind.SwingingBag, x, d, degrees, tenthsPerSecond);

    private static ItemPlacement Hurdle(float x, float d, float width) => new(ItemKind.Hurdle, x, d, Width: width);

    private static ItemPlacement Doors(float d, int left, int right) => new(ItemKind.DoorPair, 0f, d, left, right);

    private static ItemPlacement Hole(float x, float d, int limit, float width = 0f) => new(ItemKind.Hole, x, d, limit, Width: width);

    private static ItemPlacement Wall(float x, float d, int required, float width = 0f) => new(ItemKind.BrickWall, x, d, required, Width: width);

    private static ItemPlacement Zone(ItemKind kind, float x, float d, int amount = 0, float width = 0f, float length = 0f)
        => new(kind, x, d, amount, Width: width, Length: length);
}
