namespace Flexmarch.Engine;

/// <summary>
/// The curves of one bone of a clip: local position, rotation and scale, each optional. <see cref="Path"/>
/// names the bone relative to the animated object: names separated by '/', or a single bone name that matches
/// the first descendant so named; the empty path is the animated object itself (its root motion).
/// </summary>
public sealed class ClipTrack
{
    public ClipTrack(string path) => Path = path;

    public string Path { get; }
    public Vector3Curve? Position { get; internal set; }
    public QuaternionCurve? Rotation { get; internal set; }
    public Vector3Curve? Scale { get; internal set; }

    internal float Duration => MathF.Max(Position?.Duration ?? 0f, MathF.Max(Rotation?.Duration ?? 0f, Scale?.Duration ?? 0f));
}
