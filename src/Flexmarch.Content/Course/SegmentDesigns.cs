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
    public static readonly IReadOnlyList<SegmentDesign> All =
    [
        new("S00", 0, Theme("#3b82c4", "#2f6da8", "#f4f4f4", "#e63946", "#f4f4f4", "#4a5568", "#3f4859", "#dfe6ee", "#3b82c4", "#f59e0b", "#1e3a5f", "#9aa5b1"),
        [
            P(PropKind.Plant, -1, 4), P(PropKind.Bench, 1, 8), P(PropKind.Bench, -1, 14), P(PropKind.Plant, 1, 18),
            P(PropKind.Banner, -1, 25, 6.5f), P(PropKind.Bench, 1, 30), P(PropKind.Plant, -1, 36), P(PropKind.Fan, 1, 42), P(PropKind.Plant, -1, 47),
        ]),
        new("S01", 1, Theme("#e07a2f", "#c9651c", "#fff3e0", "#2b2d42", "#f4f4f4", "#2d3142", "#383c52", "#f2e9e1", "#e07a2f", "#d62828", "#1d1d1d", "#b0b4bc"),
        [
            P(PropKind.DumbbellRack, -1, 5), P(PropKind.DumbbellRack, 1, 9), P(PropKind.Plant, -1, 15), P(PropKind.DumbbellRack, 1, 21),
            P(PropKind.DumbbellRack, -1, 27), P(PropKind.Bench, 1, 33), P(PropKind.DumbbellRack, -1, 39), P(PropKind.DumbbellRack, 1, 45),
        ]),
        new("S02", 2, Theme("#2a9d8f", "#238276", "#e9f5f3", "#264653", "#e9c46a", "#3d405b", "#46496a", "#e6f2ef", "#2a9d8f", "#e76f51", "#264653", "#a8b2bd"),
        [
            P(PropKind.Treadmill, 1, 5), P(PropKind.Treadmill, 1, 12), P(PropKind.Treadmill, 1, 19), P(PropKind.Fan, -1, 6),
            P(PropKind.WaterCooler, -1, 14), P(PropKind.Fan, -1, 24), P(PropKind.Treadmill, 1, 30), P(PropKind.Treadmill, 1, 37),
            P(PropKind.Plant, -1, 34), P(PropKind.Fan, -1, 44), P(PropKind.Treadmill, 1, 44),
        ]),
        new("S03", 3, Theme("#8d5bd1", "#7645bd", "#f3ecff", "#ffbe0b", "#3a0ca3", "#363049", "#413a57", "#ece6f7", "#8d5bd1", "#ff006e", "#3a0ca3", "#9f9fb5"),
        [
            P(PropKind.Kettlebells, -1, 5), P(PropKind.Plant, 1, 6), P(PropKind.Kettlebells, 1, 13), P(PropKind.Plant, -1, 14),
            P(PropKind.Kettlebells, -1, 22), P(PropKind.Banner, 1, 26, 6.5f), P(PropKind.Kettlebells, -1, 33), P(PropKind.Kettlebells, 1, 38), P(PropKind.Plant, -1, 45),
        ]),
        new("S04", 0, Theme("#d64550", "#bb2f3d", "#fff0f0", "#1d3557", "#f1faee", "#2b2d42", "#34364f", "#f4ecec", "#d64550", "#457b9d", "#1d3557", "#b8bec7"),
        [
            P(PropKind.Bench, -1, 5), P(PropKind.Bars, 1, 8, 5.8f), P(PropKind.Bench, -1, 15), P(PropKind.DumbbellRack, 1, 17),
            P(PropKind.Bars, -1, 25, 5.8f), P(PropKind.Bench, 1, 28), P(PropKind.Bench, -1, 36), P(PropKind.Bars, 1, 42, 5.8f),
        ]),
        new("S05", 1, Theme("#f2c14e", "#dba734", "#2b2b2b", "#2b2b2b", "#f2c14e", "#3a3a3a", "#444444", "#f6f1e3", "#2b2b2b", "#e63946", "#c1121f", "#9a9a9a"),
        [
            P(PropKind.PunchingBag, -1, 5), P(PropKind.PunchingBag, 1, 9), P(PropKind.PunchingBag, -1, 17), P(PropKind.WaterCooler, 1, 18),
            P(PropKind.PunchingBag, 1, 26), P(PropKind.Banner, -1, 29, 6.5f), P(PropKind.PunchingBag, -1, 38), P(PropKind.PunchingBag, 1, 43),
        ]),
        new("S06", 2, Theme("#4d908e", "#43817f", "#edf6f6", "#f4f4f4", "#577590", "#3c4a57", "#455564", "#e4ecef", "#577590", "#f9844a", "#277da1", "#a5b0ba"),
        [
            P(PropKind.Lockers, -1, 6), P(PropKind.Bench, 1, 7), P(PropKind.Lockers, -1, 14), P(PropKind.Lockers, 1, 20),
            P(PropKind.Bench, -1, 24), P(PropKind.Lockers, 1, 28), P(PropKind.Lockers, -1, 34), P(PropKind.WaterCooler, 1, 36),
            P(PropKind.Bench, 1, 44), P(PropKind.Lockers, -1, 44),
        ]),
        new("S07", 3, Theme("#ef476f", "#d93a60", "#fff0f4", "#073b4c", "#ffd166", "#2f3440", "#393f4d", "#fbeef1", "#ef476f", "#06d6a0", "#118ab2", "#aab1ba"),
        [
            P(PropKind.BallRack, -1, 5), P(PropKind.BallRack, 1, 10), P(PropKind.Plant, -1, 14), P(PropKind.Kettlebells, 1, 18),
            P(PropKind.BallRack, -1, 24), P(PropKind.BallRack, 1, 31), P(PropKind.Kettlebells, -1, 35), P(PropKind.BallRack, 1, 41), P(PropKind.Plant, -1, 45),
        ]),
        new("S08", 0, Theme("#00a6d6", "#0091bd", "#f0fbff", "#ff595e", "#f4f4f4", "#34495e", "#3d566e", "#e3f4fa", "#00a6d6", "#ffca3a", "#1982c4", "#a0adba"),
        [
            P(PropKind.Fan, -1, 4), P(PropKind.Fan, 1, 4), P(PropKind.Banner, -1, 12, 6.5f), P(PropKind.Fan, 1, 14),
            P(PropKind.Fan, -1, 20), P(PropKind.Banner, 1, 25, 6.5f), P(PropKind.Fan, -1, 31), P(PropKind.Fan, 1, 36),
            P(PropKind.Banner, -1, 41, 6.5f), P(PropKind.Fan, 1, 46),
        ]),
        new("S09", 1, Theme("#6a994e", "#5a8542", "#f2f8ec", "#bc4749", "#f2e8cf", "#3e4a3d", "#475546", "#eef3e6", "#6a994e", "#bc4749", "#386641", "#a9b1a3"),
        [
            P(PropKind.Plant, -1, 3), P(PropKind.Plant, 1, 5), P(PropKind.Bench, -1, 9), P(PropKind.Plant, 1, 12),
            P(PropKind.Plant, -1, 17), P(PropKind.Bench, 1, 20), P(PropKind.Plant, -1, 25), P(PropKind.Plant, 1, 28),
            P(PropKind.Bench, -1, 33), P(PropKind.Plant, 1, 37), P(PropKind.Plant, -1, 42), P(PropKind.Bench, 1, 45),
        ]),
        new("S10", 2, Theme("#5c677d", "#4d576b", "#f2f4f7", "#ffb703", "#023047", "#2b2f36", "#343941", "#e7e9ee", "#5c677d", "#fb8500", "#023047", "#c3c8d0"),
        [
            P(PropKind.Bars, -1, 6, 5.8f), P(PropKind.Bars, 1, 6, 5.8f), P(PropKind.Bench, -1, 15), P(PropKind.Kettlebells, 1, 15),
            P(PropKind.Bars, -1, 24, 5.8f), P(PropKind.Bars, 1, 28, 5.8f), P(PropKind.DumbbellRack, -1, 34), P(PropKind.Bars, 1, 42, 5.8f), P(PropKind.Bench, -1, 44),
        ]),
        new("S11", 3, Theme("#c9a227", "#b08d1c", "#fff8e1", "#7b2cbf", "#f4f4f4", "#2c2538", "#362e44", "#f5efe0", "#7b2cbf", "#e0aaff", "#5a189a", "#d4c38a"),
        [
            P(PropKind.Banner, -1, 5, 6.5f), P(PropKind.Banner, 1, 5, 6.5f), P(PropKind.WaterCooler, -1, 14), P(PropKind.Plant, 1, 14),
            P(PropKind.Banner, -1, 22, 6.5f), P(PropKind.Banner, 1, 28, 6.5f), P(PropKind.Lockers, -1, 34), P(PropKind.Plant, 1, 38),
            P(PropKind.Banner, -1, 45, 6.5f), P(PropKind.Banner, 1, 45, 6.5f),
        ]),
        new("S12", 2, Theme("#48bfe3", "#36a3c7", "#f0fbff", "#ff5d8f", "#f4f4f4", "#34495e", "#3d566e", "#e4f2f8", "#48bfe3", "#ff5d8f", "#1e4d6b", "#a3b3c2"),
        [
            P(PropKind.Fan, -1, 5), P(PropKind.Fan, 1, 5), P(PropKind.Banner, -1, 16, 7f), P(PropKind.Fan, 1, 20, 6.2f),
            P(PropKind.Banner, 1, 28, 7f), P(PropKind.Fan, -1, 32, 6.2f), P(PropKind.Plant, -1, 42), P(PropKind.Plant, 1, 45),
        ], SpecialAreaKind.Fly),
        new("S13", 1, Theme("#7b8cde", "#6576c8", "#f3f4ff", "#ffb400", "#2b2d42", "#30334a", "#3a3d57", "#eceefa", "#5f6fcf", "#ffb400", "#2b2d42", "#aeb4c8"),
        [
            P(PropKind.Lockers, -1, 4), P(PropKind.WaterCooler, 1, 6), P(PropKind.Bars, -1, 18, 6.5f), P(PropKind.Bars, 1, 24, 6.5f),
            P(PropKind.Bars, -1, 30, 6.5f), P(PropKind.Banner, 1, 36, 7f), P(PropKind.Lockers, -1, 44), P(PropKind.Bench, 1, 46),
        ], SpecialAreaKind.Drone),
        new("S14", 0, Theme("#e9a03b", "#d4892a", "#fff6e6", "#3d5a80", "#f4f4f4", "#3b3530", "#463f38", "#f6eee2", "#c96f1e", "#3d5a80", "#5a3e2b", "#a8a29a"),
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

    private static PropPlacement P(PropKind kind, int side, float z, float distance = 5.2f) => new(kind, side, z, distance);

    private static SegmentTheme Theme(string floorA, string floorB, string line, string kerbA, string kerbB, string matA, string matB,
        string wall, string band, string accent, string pad, string metal)
        => new(Color.FromHex(floorA), Color.FromHex(floorB), Color.FromHex(line), Color.FromHex(kerbA), Color.FromHex(kerbB),
            Color.FromHex(matA), Color.FromHex(matB), Color.FromHex(wall), Color.FromHex(band), Color.FromHex(accent),
            Color.FromHex(pad), Color.FromHex(metal));
}
