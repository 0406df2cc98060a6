/*
 * Turns a list of tapered, rounded tubes into a single body mesh that can be skinned and morphed.
 * Call Add once per part, then Build. Add asks RingStations where to place cross-sections, shapes
 * each with Offset, joins neighbouring rings through Tri, and appends the result to the shared
 * lists; Build copies those lists into a mesh and skin and stores muscular minus thin as the
 * morph.
 */
namespace Flexmarch.Content.Characters;

/// <summary>
/// Merges rounded parts into one vertex-coloured, skinned mesh with a "Muscle" morph target: every part is built
/// twice with the same topology (thin and muscular cross-sections) and the morph is the difference.
/// </summary>
internal sealed class BodyMeshBuilder
{
    /// <summary>
    /// Rings per rounded cap, tip included; the full-width ring that closes the cap comes from the
    /// middle stations.
    /// </summary>
    private const int CapRings = 5;

    /// <summary>Half the axial gap between the two rings of a hem.</summary>
    public const float HemHalfWidth = 0.002f;

    /// <summary>
    /// These six lists run in parallel, one entry per vertex, and must grow together; _indices
    /// points into them.
    /// </summary>
    private readonly List<Vector3> _pos = new();
    private readonly List<Vector3> _nrm = new();
    private readonly List<Vector3> _musclePos = new();
    private readonly List<Vector3> _muscleNrm = new();
    private readonly List<Color> _colors = new();
    private readonly List<BoneWeight> _weights = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _pos.Count;

    /// <summary>
    /// Start and End must differ and Side must not run along the axis, since both are normalised
    /// here.
    /// </summary>
    public void Add(LathePart part)
    {
        var axis = part.End - part.Start;
        float length = axis.Length();
        var d = axis / length;
        var side = Vector3.Normalize(part.Side - d * Vector3.Dot(part.Side, d));
        // Front is made square to both the axis and Side. If nothing is left of it, the cross
        // product supplies a perpendicular instead.
        var front = part.Front - d * Vector3.Dot(part.Front, d) - side * Vector3.Dot(part.Front, side);
        front = front.LengthSquared() > 1e-8f ? Vector3.Normalize(front) : Vector3.Cross(side, d);

        var rings = RingStations(part);
        int seg = part.Segments;
        // The triangles below count from 0 within this part; this offset moves them to its place
        // in the merged lists.
        int first = _pos.Count;
        var ringStart = new int[rings.Count];
        var thinPos = new List<Vector3>();
        var musclePos = new List<Vector3>();
        var centres = new List<Vector3>();
        var colors = new List<Color>();
        for (int r = 0; r < rings.Count; r++)
        {
            var (u, shape) = rings[r];
            var centre = part.Start + d * (u * length);
            ringStart[r] = thinPos.Count;
            var thin = part.Thin.Evaluate(u) * shape;
            // A part without a Muscle profile keeps its thin section, so only MuscleShift can move
            // it in the morph.
            var big = (part.Muscle ?? part.Thin).Evaluate(u) * shape;
            var color = part.ColorAlong?.Invoke(u) ?? part.Color;
            if (shape <= 0f)
            {
                colors.Add(color);
                thinPos.Add(centre);
                musclePos.Add(centre + part.MuscleShift);
                // A tip's reference point lies one unit inside the body along the axis, so that
                // Tri sees the tip's outward direction as pointing away from the part.
                centres.Add(centre - d * (r == 0 ? -1f : 1f));
                continue;
            }
            for (int s = 0; s < seg; s++)
            {
                float phi = MathF.Tau * s / seg;
                thinPos.Add(centre + Offset(thin, phi, part.Squareness, side, front));
                musclePos.Add(centre + part.MuscleShift + Offset(big, phi, part.Squareness, side, front));
                centres.Add(centre);
                colors.Add(color);
            }
        }

        // Triangles between consecutive rings (a ring of one vertex is a rounded tip), facing outwards.
        var tris = new List<int>();
        for (int r = 0; r + 1 < rings.Count; r++)
        {
            int a0 = ringStart[r], b0 = ringStart[r + 1];
            bool aTip = rings[r].Shape <= 0f, bTip = rings[r + 1].Shape <= 0f;
            for (int s = 0; s < seg; s++)
            {
                // The last vertex joins back to the first, with no doubled seam: with 8 segments,
                // 7 connects to 0.
                int s1 = (s + 1) % seg;
                if (aTip && bTip) continue;
                if (aTip) { Tri(tris, thinPos, centres, a0, b0 + s, b0 + s1); continue; }
                if (bTip) { Tri(tris, thinPos, centres, a0 + s, a0 + s1, b0); continue; }
                Tri(tris, thinPos, centres, a0 + s, a0 + s1, b0 + s1);
                Tri(tris, thinPos, centres, a0 + s, b0 + s1, b0 + s);
            }
        }

        var thinNormals = Normals(thinPos, tris);
        // The muscular shape reuses the triangles wound for the thin one, as a morph can move
        // vertices but not change indices.
        var muscleNormals = Normals(musclePos, tris);
        for (int i = 0; i < thinPos.Count; i++)
        {
            _pos.Add(thinPos[i]);
            _nrm.Add(thinNormals[i]);
            _musclePos.Add(musclePos[i]);
            _muscleNrm.Add(muscleNormals[i]);
            _colors.Add(colors[i]);
            // Weights come from the thin position, so a vertex follows the same bones at any
            // muscle setting.
            _weights.Add(part.Weigh(thinPos[i]));
        }
        foreach (var t in tris) _indices.Add(first + t);
    }

    /// <summary>
    /// A superellipse point. Squareness 2 gives a plain ellipse; 4 gives exponent 0.5, so at 45
    /// degrees the factor grows from 0.707 to 0.841 and the corners fill out. Front and back have
    /// their own depths.
    /// </summary>
    private static Vector3 Offset(Section s, float phi, float squareness, Vector3 side, Vector3 front)
    {
        float c = MathF.Cos(phi), sn = MathF.Sin(phi);
        float e = 2f / squareness;
        float cx = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e);
        float sy = MathF.Sign(sn) * MathF.Pow(MathF.Abs(sn), e);
        return side * (cx * s.Side) + front * (sy * (sy >= 0f ? s.Front : s.Back));
    }

    /// <summary>
    /// Lists stations from u = 0 to 1 with a width factor. With CapStart 0.1 the cap runs from (0,
    /// 0) through about (0.019, 0.588) at k = 2 to the full ring at 0.1. A cap of 0 leaves that end
    /// open.
    /// </summary>
    private static List<(float U, float Shape)> RingStations(LathePart part)
    {
        var list = new List<(float, float)>();
        float c0 = part.CapStart, c1 = part.CapEnd;
        if (c0 > 0f)
            for (int k = 0; k < CapRings; k++)
            {
                float th = MathF.PI / 2f * k / CapRings;
                list.Add((c0 * (1f - MathF.Cos(th)), MathF.Sin(th)));
            }
        var middle = new List<float>();
        for (int i = 0; i <= part.Rings; i++) middle.Add(c0 + (1f - c0 - c1) * i / part.Rings);
        foreach (float e in part.Edges)
        {
            // An edge at 0.5 drops an even ring at 0.49 and adds 0.498 and 0.502, so a colour
            // change there stays sharp. The strict bounds protect the rings where the caps begin.
            middle.RemoveAll(u => MathF.Abs(u - e) < 0.02f && u > c0 && u < 1f - c1);
            middle.Add(e - HemHalfWidth);
            middle.Add(e + HemHalfWidth);
        }
        // Hem rings were appended at the end, and Add joins neighbours in list order.
        middle.Sort();
        foreach (float u in middle) list.Add((u, 1f));
        if (c1 > 0f)
            for (int k = CapRings - 1; k >= 0; k--)
            {
                float th = MathF.PI / 2f * k / CapRings;
                list.Add((1f - c1 * (1f - MathF.Cos(th)), MathF.Sin(th)));
            }
        return list;
    }

    private static void Tri(List<int> tris, List<Vector3> pos, List<Vector3> centres, int a, int b, int c)
    {
        // Swaps two corners when the face points towards the reference centres, so callers need
        // not care about winding.
        var cross = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
        var outward = (pos[a] + pos[b] + pos[c]) / 3f - (centres[a] + centres[b] + centres[c]) / 3f;
        if (Vector3.Dot(cross, outward) < 0f) (b, c) = (c, b);
        tris.Add(a);
        tris.Add(b);
        tris.Add(c);
    }

    private static Vector3[] Normals(List<Vector3> pos, List<int> tris)
    {
        var n = new Vector3[pos.Count];
        for (int i = 0; i < tris.Count; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            // The cross product's length is twice the triangle's area, so larger faces weigh more
            // in the average.
            var f = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
            n[a] += f;
            n[b] += f;
            n[c] += f;
        }
        // A vertex with no usable face gets straight up, which avoids dividing by zero.
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        return n;
    }

    /// <summary>The mesh and its skin (bind poses for the given bone placements, in the mesh's space).</summary>
    public (Mesh Mesh, MeshSkin Skin) Build(string name, Matrix4x4[] boneBindMatrices)
    {
        var mesh = new Mesh(name)
        {
            Vertices = _pos.ToArray(),
            Normals = _nrm.ToArray(),
            UV = new Vector2[_pos.Count],
            Colors = _colors.ToArray(),
            Indices = _indices.ToArray(),
        };
        var bindPoses = new Matrix4x4[boneBindMatrices.Length];
        // A bind pose is the inverse of the bone's placement, so the matrices must be invertible
        // and in the order the bone weights refer to.
        for (int i = 0; i < bindPoses.Length; i++) Matrix4x4.Invert(boneBindMatrices[i], out bindPoses[i]);
        var skin = new MeshSkin(_weights.ToArray(), bindPoses);
        var dv = new Vector3[_pos.Count];
        var dn = new Vector3[_pos.Count];
        for (int i = 0; i < dv.Length; i++)
        {
            // Differences, not positions: weight 0 leaves the thin body and full weight adds up to
            // the muscular one.
            dv[i] = _musclePos[i] - _pos[i];
            dn[i] = _muscleNrm[i] - _nrm[i];
        }
        skin.AddBlendShape(new BlendShape(HumanoidBuilder.MuscleShape, dv, dn));
        return (mesh, skin);
    }
}
