/*
 * Holds the course's segment designs as one static table of plain data, with no meshes or scene
 * objects of its own. The table is filled once, when the class is initialised, by running each row
 * through two private helpers: one turns hex strings into a theme, the other turns short argument
 * lists into prop placements. A finished row goes to SegmentBuilder.Build, which reads its area
 * first: a row without one gets a floor, hall and scenery there, while a row with one is handed
 * whole to AreaSegmentBuilder. A change to a number or colour here therefore alters what is built
 * without touching the builders.
 */
using Flexmarch.Content.SpecialAreas;

namespace Flexmarch.Content.Course;

/// <summary>
/// The track segments in the order of the level table's numbers: each one's floor style, colours and the scenery
/// on both verges (z from the segment's start, 0 to 50). S00 to S11 and S15 to S19 are plain track (pick-ups,
/// gates, obstacles and bystanders are placed on it by their own builders); S12 to S14 hold the fly, drone and rope-swing areas, whose entry and
/// exit floors take the segment's floor style. Their scenery keeps clear of the area's own pieces: the beacons
/// beside the fly gap, the drone's flight, and the rope camera's view from the right of the run-up.
/// </summary>
public static class SegmentDesigns
{
    /// <summary>
    /// Each row's position equals the number in its name, so "S07" sits at index 7; inserting or
    /// reordering rows would break that match for anything that looks a segment up by position,
    /// while adding at the end keeps it. The second argument is the floor style, which FloorMesh
    /// reduces modulo 4: 0 is wide tiles, 1 a centre lane with side lanes, 2 a two-column checker
    /// and 3 narrow bands. Rows that leave out the last argument get SpecialAreaKind.None and so
    /// are built as plain track. Props need no sorting by z, since each is placed on its own; S02
    /// lists its right-hand treadmills before the fan at 6.
    /// </summary>
    public static readonly IReadOnlyList<SegmentDesign> All =
    [
        new("S00", 0, Theme(floorA: "#3b82c4", floorB: "#2f6da8", line: "#f4f4f4", kerbA: "#e63946", kerbB: "#f4f4f4", matA: "#4a5568",
            matB: "#3f4859", wall: "#dfe6ee", band: "#3b82c4", accent: "#f59e0b", pad: "#1e3a5f", metal: "#9aa5b1"),
        [
            P(PropKind.Plant, -1, 4), P(PropKind.Bench, 1, 8), P(PropKind.Bench, -1, 14), P(PropKind.Plant, 1, 18),
            P(PropKind.Banner, -1, 25, 6.5f), P(PropKind.Bench, 1, 30), P(PropKind.Plant, -1, 36), P(PropKind.Fan, 1, 42), P(PropKind.Plant, -1, 47),
        ]),
        new("S01", 1, Theme(floorA: "#e07a2f", floorB: "#c9651c", line: "#fff3e0", kerbA: "#2b2d42", kerbB: "#f4f4f4", matA: "#2d3142",
            matB: "#383c52", wall: "#f2e9e1", band: "#e07a2f", accent: "#d62828", pad: "#1d1d1d", metal: "#b0b4bc"),
        [
            P(PropKind.DumbbellRack, -1, 5), P(PropKind.DumbbellRack, 1, 9), P(PropKind.Plant, -1, 15), P(PropKind.DumbbellRack, 1, 21),
            P(PropKind.DumbbellRack, -1, 27), P(PropKind.Bench, 1, 33), P(PropKind.DumbbellRack, -1, 39), P(PropKind.DumbbellRack, 1, 45),
        ]),
        new("S02", 2, Theme(floorA: "#2a9d8f", floorB: "#238276", line: "#e9f5f3", kerbA: "#264653", kerbB: "#e9c46a", matA: "#3d405b",
            matB: "#46496a", wall: "#e6f2ef", band: "#2a9d8f", accent: "#e76f51", pad: "#264653", metal: "#a8b2bd"),
        [
            P(PropKind.Treadmill, 1, 5), P(PropKind.Treadmill, 1, 12), P(PropKind.Treadmill, 1, 19), P(PropKind.Fan, -1, 6),
            P(PropKind.WaterCooler, -1, 14), P(PropKind.Fan, -1, 24), P(PropKind.Treadmill, 1, 30), P(PropKind.Treadmill, 1, 37),
            P(PropKind.Plant, -1, 34), P(PropKind.Fan, -1, 44), P(PropKind.Treadmill, 1, 44),
        ]),
        new("S03", 3, Theme(floorA: "#8d5bd1", floorB: "#7645bd", line: "#f3ecff", kerbA: "#ffbe0b", kerbB: "#3a0ca3", matA: "#363049",
            matB: "#413a57", wall: "#ece6f7", band: "#8d5bd1", accent: "#ff006e", pad: "#3a0ca3", metal: "#9f9fb5"),
        [
            P(PropKind.Kettlebells, -1, 5), P(PropKind.Plant, 1, 6), P(PropKind.Kettlebells, 1, 13), P(PropKind.Plant, -1, 14),
            P(PropKind.Kettlebells, -1, 22), P(PropKind.Banner, 1, 26, 6.5f), P(PropKind.Kettlebells, -1, 33), P(PropKind.Kettlebells, 1, 38), P(PropKind.Plant, -1, 45),
        ]),
        new("S04", 0, Theme(floorA: "#d64550", floorB: "#bb2f3d", line: "#fff0f0", kerbA: "#1d3557", kerbB: "#f1faee", matA: "#2b2d42",
            matB: "#34364f", wall: "#f4ecec", band: "#d64550", accent: "#457b9d", pad: "#1d3557", metal: "#b8bec7"),
        [
            P(PropKind.Bench, -1, 5), P(PropKind.Bars, 1, 8, 5.8f), P(PropKind.Bench, -1, 15), P(PropKind.DumbbellRack, 1, 17),
            P(PropKind.Bars, -1, 25, 5.8f), P(PropKind.Bench, 1, 28), P(PropKind.Bench, -1, 36), P(PropKind.Bars, 1, 42, 5.8f),
        ]),
        new("S05", 1, Theme(floorA: "#f2c14e", floorB: "#dba734", line: "#2b2b2b", kerbA: "#2b2b2b", kerbB: "#f2c14e", matA: "#3a3a3a",
            matB: "#444444", wall: "#f6f1e3", band: "#2b2b2b", accent: "#e63946", pad: "#c1121f", metal: "#9a9a9a"),
        [
            P(PropKind.PunchingBag, -1, 5), P(PropKind.PunchingBag, 1, 9), P(PropKind.PunchingBag, -1, 17), P(PropKind.WaterCooler, 1, 18),
            P(PropKind.PunchingBag, 1, 26), P(PropKind.Banner, -1, 29, 6.5f), P(PropKind.PunchingBag, -1, 38), P(PropKind.PunchingBag, 1, 43),
        ]),
        new("S06", 2, Theme(floorA: "#4d908e", floorB: "#43817f", line: "#edf6f6", kerbA: "#f4f4f4", kerbB: "#577590", matA: "#3c4a57",
            matB: "#455564", wall: "#e4ecef", band: "#577590", accent: "#f9844a", pad: "#277da1", metal: "#a5b0ba"),
        [
            P(PropKind.Lockers, -1, 6), P(PropKind.Bench, 1, 7), P(PropKind.Lockers, -1, 14), P(PropKind.Lockers, 1, 20),
            P(PropKind.Bench, -1, 24), P(PropKind.Lockers, 1, 28), P(PropKind.Lockers, -1, 34), P(PropKind.WaterCooler, 1, 36),
            P(PropKind.Bench, 1, 44), P(PropKind.Lockers, -1, 44),
        ]),
        new("S07", 3, Theme(floorA: "#ef476f", floorB: "#d93a60", line: "#fff0f4", kerbA: "#073b4c", kerbB: "#ffd166", matA: "#2f3440",
            matB: "#393f4d", wall: "#fbeef1", band: "#ef476f", accent: "#06d6a0", pad: "#118ab2", metal: "#aab1ba"),
        [
            P(PropKind.BallRack, -1, 5), P(PropKind.BallRack, 1, 10), P(PropKind.Plant, -1, 14), P(PropKind.Kettlebells, 1, 18),
            P(PropKind.BallRack, -1, 24), P(PropKind.BallRack, 1, 31), P(PropKind.Kettlebells, -1, 35), P(PropKind.BallRack, 1, 41), P(PropKind.Plant, -1, 45),
        ]),
        new("S08", 0, Theme(floorA: "#00a6d6", floorB: "#0091bd", line: "#f0fbff", kerbA: "#ff595e", kerbB: "#f4f4f4", matA: "#34495e",
            matB: "#3d566e", wall: "#e3f4fa", band: "#00a6d6", accent: "#ffca3a", pad: "#1982c4", metal: "#a0adba"),
        [
            P(PropKind.Fan, -1, 4), P(PropKind.Fan, 1, 4), P(PropKind.Banner, -1, 12, 6.5f), P(PropKind.Fan, 1, 14),
            P(PropKind.Fan, -1, 20), P(PropKind.Banner, 1, 25, 6.5f), P(PropKind.Fan, -1, 31), P(PropKind.Fan, 1, 36),
            P(PropKind.Banner, -1, 41, 6.5f), P(PropKind.Fan, 1, 46),
        ]),
        new("S09", 1, Theme(floorA: "#6a994e", floorB: "#5a8542", line: "#f2f8ec", kerbA: "#bc4749", kerbB: "#f2e8cf", matA: "#3e4a3d",
            matB: "#475546", wall: "#eef3e6", band: "#6a994e", accent: "#bc4749", pad: "#386641", metal: "#a9b1a3"),
        [
            P(PropKind.Plant, -1, 3), P(PropKind.Plant, 1, 5), P(PropKind.Bench, -1, 9), P(PropKind.Plant, 1, 12),
            P(PropKind.Plant, -1, 17), P(PropKind.Bench, 1, 20), P(PropKind.Plant, -1, 25), P(PropKind.Plant, 1, 28),
            P(PropKind.Bench, -1, 33), P(PropKind.Plant, 1, 37), P(PropKind.Plant, -1, 42), P(PropKind.Bench, 1, 45),
        ]),
        new("S10", 2, Theme(floorA: "#5c677d", floorB: "#4d576b", line: "#f2f4f7", kerbA: "#ffb703", kerbB: "#023047", matA: "#2b2f36",
            matB: "#343941", wall: "#e7e9ee", band: "#5c677d", accent: "#fb8500", pad: "#023047", metal: "#c3c8d0"),
        [
            P(PropKind.Bars, -1, 6, 5.8f), P(PropKind.Bars, 1, 6, 5.8f), P(PropKind.Bench, -1, 15), P(PropKind.Kettlebells, 1, 15),
            P(PropKind.Bars, -1, 24, 5.8f), P(PropKind.Bars, 1, 28, 5.8f), P(PropKind.DumbbellRack, -1, 34), P(PropKind.Bars, 1, 42, 5.8f), P(PropKind.Bench, -1, 44),
        ]),
        new("S11", 3, Theme(floorA: "#c9a227", floorB: "#b08d1c", line: "#fff8e1", kerbA: "#7b2cbf", kerbB: "#f4f4f4", matA: "#2c2538",
            matB: "#362e44", wall: "#f5efe0", band: "#7b2cbf", accent: "#e0aaff", pad: "#5a189a", metal: "#d4c38a"),
        [
            P(PropKind.Banner, -1, 5, 6.5f), P(PropKind.Banner, 1, 5, 6.5f), P(PropKind.WaterCooler, -1, 14), P(PropKind.Plant, 1, 14),
            P(PropKind.Banner, -1, 22, 6.5f), P(PropKind.Banner, 1, 28, 6.5f), P(PropKind.Lockers, -1, 34), P(PropKind.Plant, 1, 38),
            P(PropKind.Banner, -1, 45, 6.5f), P(PropKind.Banner, 1, 45, 6.5f),
        ]),
        new("S12", 2, Theme(floorA: "#48bfe3", floorB: "#36a3c7", line: "#f0fbff", kerbA: "#ff5d8f", kerbB: "#f4f4f4", matA: "#34495e",
            matB: "#3d566e", wall: "#e4f2f8", band: "#48bfe3", accent: "#ff5d8f", pad: "#1e4d6b", metal: "#a3b3c2"),
        [
            P(PropKind.Fan, -1, 5), P(PropKind.Fan, 1, 5), P(PropKind.Banner, -1, 16, 7f), P(PropKind.Fan, 1, 20, 6.2f),
            P(PropKind.Banner, 1, 28, 7f), P(PropKind.Fan, -1, 32, 6.2f), P(PropKind.Plant, -1, 42), P(PropKind.Plant, 1, 45),
        ], SpecialAreaKind.Fly),
        new("S13", 1, Theme(floorA: "#7b8cde", floorB: "#6576c8", line: "#f3f4ff", kerbA: "#ffb400", kerbB: "#2b2d42", matA: "#30334a",
            matB: "#3a3d57", wall: "#eceefa", band: "#5f6fcf", accent: "#ffb400", pad: "#2b2d42", metal: "#aeb4c8"),
        [
            P(PropKind.Lockers, -1, 4), P(PropKind.WaterCooler, 1, 6), P(PropKind.Bars, -1, 18, 6.5f), P(PropKind.Bars, 1, 24, 6.5f),
            P(PropKind.Bars, -1, 30, 6.5f), P(PropKind.Banner, 1, 36, 7f), P(PropKind.Lockers, -1, 44), P(PropKind.Bench, 1, 46),
        ], SpecialAreaKind.Drone),
        new("S14", 0, Theme(floorA: "#e9a03b", floorB: "#d4892a", line: "#fff6e6", kerbA: "#3d5a80", kerbB: "#f4f4f4", matA: "#3b3530",
            matB: "#463f38", wall: "#f6eee2", band: "#c96f1e", accent: "#3d5a80", pad: "#5a3e2b", metal: "#a8a29a"),
        [
            P(PropKind.PunchingBag, -1, 4), P(PropKind.Banner, -1, 14, 7f), P(PropKind.PunchingBag, 1, 16, 6.2f), P(PropKind.Banner, 1, 24, 7f),
            P(PropKind.PunchingBag, -1, 24, 6.2f), P(PropKind.Kettlebells, -1, 36), P(PropKind.Kettlebells, 1, 40), P(PropKind.Plant, -1, 46),
        ], SpecialAreaKind.RopeSwing),
        new("S15", 1, Theme("#94a3b8", "#7f8ea3", "#f8fafc", "#0ea5e9", "#f8fafc", "#334155", "#3b4a5e", "#eef2f7", "#0ea5e9", "#f43f5e", "#1e293b", "#a7b1be"),
        [
            P(PropKind.Bench, -1, 5), P(PropKind.WaterCooler, 1, 8), P(PropKind.DumbbellRack, -1, 16), P(PropKind.Lockers, 1, 20),
            P(PropKind.Plant, -1, 27), P(PropKind.Bench, 1, 33), P(PropKind.DumbbellRack, -1, 39), P(PropKind.Plant, 1, 45),
        ]),
        new("S16", 3, Theme("#f97316", "#ea6a0c", "#fff7ed", "#1e3a8a", "#fef3c7", "#2f2a26", "#3a332d", "#fbf0e6", "#1e3a8a", "#facc15", "#7c2d12", "#b7aca1"),
        [
            P(PropKind.Kettlebells, -1, 4), P(PropKind.Banner, 1, 10, 6.5f), P(PropKind.BallRack, -1, 18), P(PropKind.Kettlebells, 1, 22),
            P(PropKind.Banner, -1, 30, 6.5f), P(PropKind.BallRack, 1, 36), P(PropKind.Plant, -1, 44),
        ]),
        new("S17", 2, Theme("#14b8a6", "#0f9e8e", "#f0fdfa", "#111827", "#fde047", "#1f2d2b", "#283b38", "#e6f4f1", "#111827", "#ef4444", "#134e4a", "#a3b8b4"),
        [
            P(PropKind.PunchingBag, -1, 5), P(PropKind.Fan, 1, 6), P(PropKind.PunchingBag, -1, 16), P(PropKind.Banner, 1, 21, 6.5f),
            P(PropKind.PunchingBag, 1, 32), P(PropKind.WaterCooler, -1, 34), P(PropKind.PunchingBag, 1, 43), P(PropKind.Fan, -1, 47),
        ]),
        new("S18", 0, Theme("#22c55e", "#16a34a", "#f0fdf4", "#7c3aed", "#f4f4f5", "#27302a", "#303b33", "#ecf5ee", "#7c3aed", "#f59e0b", "#14532d", "#a5b3a8"),
        [
            P(PropKind.Treadmill, -1, 4), P(PropKind.Treadmill, -1, 11), P(PropKind.Fan, 1, 9), P(PropKind.Plant, 1, 24),
            P(PropKind.Treadmill, -1, 30), P(PropKind.Banner, 1, 34, 6.5f), P(PropKind.Treadmill, -1, 40), P(PropKind.Plant, 1, 46),
        ]),
        new("S19", 3, Theme("#e11d48", "#c81a40", "#fff1f2", "#0f172a", "#fda4af", "#2b2227", "#362b31", "#f9ecef", "#0f172a", "#22d3ee", "#4c0519", "#b5a9ae"),
        [
            P(PropKind.Lockers, -1, 4), P(PropKind.Bars, 1, 6, 5.8f), P(PropKind.Bench, -1, 15), P(PropKind.Kettlebells, 1, 18),
            P(PropKind.Bars, -1, 26, 5.8f), P(PropKind.Lockers, 1, 31), P(PropKind.Bench, -1, 40), P(PropKind.Bars, 1, 45, 5.8f),
        ]),
    ];

    /// <summary>
    /// Side must be -1 or 1, because PlaceProp multiplies it by the distance to get x and gives a
    /// negative side a half turn to face the track. P(PropKind.Bench, -1, 14) thus stands at x =
    /// -5.2, z = 14 within the scenery object, which is itself moved to the segment's start. Rows
    /// pass a larger distance to set a piece further out, such as 6.5 or 7 for banners. The default
    /// repeats the one in PropPlacement but is passed on explicitly, so changing only the record's
    /// default would leave this table as it is. Nothing here checks for overlaps or for z beyond
    /// the segment's 50.
    /// </summary>
    private static PropPlacement P(PropKind kind, int side, float z, float distance = 5.2f) => new(kind, side, z, distance);

    /// <summary>
    /// The twelve colours are handed on by position, so their order here must match the
    /// SegmentTheme constructor. As they are all strings, two swapped arguments still compile and
    /// only show as wrong colours. S00 to S14 name their arguments, but S15 to S19 rely on the
    /// order alone: in S15 the fourth value, "#0ea5e9", is kerbA and the ninth, the same blue, is
    /// band. The A and B pairs are the alternating colours of tiles, kerb blocks and mats, except
    /// in floor style 1, where floorA is the centre lane and floorB the side lanes. The builder
    /// also derives darker shades, 0.85 of wall for the pillars and 0.7 of band for the low strip,
    /// so those need no entry.
    /// </summary>
    private static SegmentTheme Theme(string floorA, string floorB, string line, string kerbA, string kerbB, string matA, string matB,
        string wall, string band, string accent, string pad, string metal)
        => new(Color.FromHex(floorA), Color.FromHex(floorB), Color.FromHex(line), Color.FromHex(kerbA), Color.FromHex(kerbB),
            Color.FromHex(matA), Color.FromHex(matB), Color.FromHex(wall), Color.FromHex(band), Color.FromHex(accent),
            Color.FromHex(pad), Color.FromHex(metal));
}
