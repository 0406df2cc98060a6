namespace Flexmarch.Content.CourseItems;

/// <summary>
/// What stands on the track of each segment, S00 to S11, in one place. X runs across the track (the runner keeps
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
    ];

    private static ItemPlacement P(ItemKind kind, float x, float d, int amount = 0) => new(kind, x, d, amount);

    private static ItemPlacement Doors(float d, int left, int right) => new(ItemKind.DoorPair, 0f, d, left, right);

    private static ItemPlacement Hole(float x, float d, int limit, float width = 0f) => new(ItemKind.Hole, x, d, limit, Width: width);

    private static ItemPlacement Wall(float x, float d, int required, float width = 0f) => new(ItemKind.BrickWall, x, d, required, Width: width);

    private static ItemPlacement Zone(ItemKind kind, float x, float d, int amount = 0, float width = 0f, float length = 0f)
        => new(kind, x, d, amount, Width: width, Length: length);
}
