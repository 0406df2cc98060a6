namespace Flexmarch.Engine;

/// <summary>What a camera shows: a world position, a world rotation and a vertical field of view in degrees.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>
    /// Blends two states: position and field of view linearly, rotation along the shortest arc.
    /// <paramref name="t"/> is clamped to [0, 1].
    /// </summary>
    public static CameraState Lerp(in CameraState from, in CameraState to, float t)
    {
        t = GameMath.Clamp01(t);
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
    }
}
