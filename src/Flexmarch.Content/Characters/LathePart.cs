namespace Flexmarch.Content.Characters;

/// <summary>
/// One rounded body part, swept along an axis from <see cref="Start"/> to <see cref="End"/> with a thin and a
/// muscular cross-section profile. Rounded ends take the given share of the axis; a share of 0 leaves the end
/// open (sleeves, hems).
/// </summary>
internal sealed class LathePart
{
    public required Vector3 Start { get; init; }
    public required Vector3 End { get; init; }

    /// <summary>The direction of <see cref="Section.Side"/>; made perpendicular to the axis.</summary>
    public Vector3 Side { get; init; } = Vector3.UnitX;

    /// <summary>The direction of <see cref="Section.Front"/>; made perpendicular to the axis and the side.</summary>
    public Vector3 Front { get; init; } = Vector3.UnitZ;

    public required SectionProfile Thin { get; init; }

    /// <summary>The cross-sections at full muscle; the thin ones when null.</summary>
    public SectionProfile? Muscle { get; init; }

    /// <summary>Where the whole part moves at full muscle (arms pushed out by a broader chest).</summary>
    public Vector3 MuscleShift { get; init; }

    public float CapStart { get; init; } = 0.2f;
    public float CapEnd { get; init; } = 0.2f;
    public int Segments { get; init; } = 14;
    public int Rings { get; init; } = 8;

    /// <summary>Superellipse exponent of the cross-section: 2 round, higher boxier.</summary>
    public float Squareness { get; init; } = 2f;

    public required Color Color { get; init; }

    /// <summary>Colour by position along the axis (overrides <see cref="Color"/>): clothes ending on a limb.</summary>
    public Func<float, Color>? ColorAlong { get; init; }

    /// <summary>Positions along the axis where <see cref="ColorAlong"/> or the profile changes sharply: a hem gets a ring on each side.</summary>
    public float[] Edges { get; init; } = Array.Empty<float>();

    /// <summary>Bone weights of a vertex from its bind-pose position.</summary>
    public required Func<Vector3, BoneWeight> Weigh { get; init; }
}
