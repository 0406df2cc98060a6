namespace Flexmarch.Engine;

/// <summary>
/// Tweens of a transform. Each one has the transform as its target, so <c>Tweens.Kill(transform)</c> stops them
/// and destroying the object stops them quietly. "Move" works in world space and "LocalMove" in the parent's;
/// rotations take Euler angles in degrees (applied about z, then x, then y); scale is always local.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static Tween Move(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>Moves the world x to <paramref name="end"/>, keeping y and z as they are at each step.</summary>
    public static Tween MoveX(this Transform t, float end, float duration)
        => Tweens.To(() => t.Position.X, x => { var p = t.Position; p.X = x; t.Position = p; }, end, duration).SetTarget(t);

    /// <summary>Moves the world y to <paramref name="end"/>.</summary>
    public static Tween MoveY(this Transform t, float end, float duration)
        => Tweens.To(() => t.Position.Y, y => { var p = t.Position; p.Y = y; t.Position = p; }, end, duration).SetTarget(t);

    /// <summary>Moves the world z to <paramref name="end"/>.</summary>
    public static Tween MoveZ(this Transform t, float end, float duration)
        => Tweens.To(() => t.Position.Z, z => { var p = t.Position; p.Z = z; t.Position = p; }, end, duration).SetTarget(t);

    /// <summary>Moves the local position to <paramref name="end"/>.</summary>
    public static Tween LocalMove(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    /// <summary>Moves the local x to <paramref name="end"/>.</summary>
    public static Tween LocalMoveX(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalPosition.X, x => { var p = t.LocalPosition; p.X = x; t.LocalPosition = p; }, end, duration).SetTarget(t);

    /// <summary>Moves the local y to <paramref name="end"/>.</summary>
    public static Tween LocalMoveY(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalPosition.Y, y => { var p = t.LocalPosition; p.Y = y; t.LocalPosition = p; }, end, duration).SetTarget(t);

    /// <summary>Moves the local z to <paramref name="end"/>.</summary>
    public static Tween LocalMoveZ(this Transform t, float end, float duration)
        => Tweens.To(() => t.LocalPosition.Z, z => { var p = t.LocalPosition; p.Z = z; t.LocalPosition = p; }, end, duration).SetTarget(t);

    /// <summary>
    /// Turns the world rotation to the Euler angles <paramref name="endEuler"/> (or by them, in the adding modes).
    /// The mode must be written: <c>t.Rotate(v, d)</c> without it is <see cref="Transform.Rotate(Vector3, float, Space)"/>,
    /// an instant turn about an axis. <see cref="RotateTo"/> is the same tween with the mode optional.
    /// </summary>
    public static Tween Rotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode)
        => RotateIn(t, endEuler, duration, mode, local: false);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="endEuler"/> (by the shortest way unless a mode says otherwise).</summary>
    public static Tween RotateTo(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => RotateIn(t, endEuler, duration, mode, local: false);

    /// <summary>Turns the local rotation to the Euler angles <paramref name="endEuler"/> (or by them, in the adding modes).</summary>
    public static Tween LocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast)
        => RotateIn(t, endEuler, duration, mode, local: true);

    /// <summary>Turns the world rotation to <paramref name="end"/> by the shortest way.</summary>
    public static Tween RotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tweens.To(() => t.Rotation, q => t.Rotation = q, Quaternion.Normalize(end), duration).SetTarget(t);

    /// <summary>Turns the local rotation to <paramref name="end"/> by the shortest way.</summary>
    public static Tween LocalRotateQuaternion(this Transform t, Quaternion end, float duration)
        => Tweens.To(() => t.LocalRotation, q => t.LocalRotation = q, Quaternion.Normalize(end), duration).SetTarget(t);

    /// <summary>Scales the local scale to <paramref name="end"/>.</summary>
    public static Tween Scale(this Transform t, Vector3 end, float duration)
        => Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static Tween Scale(this Transform t, float end, float duration) => t.Scale(new Vector3(end), duration);

    /// <summary>Jumps the world position to <paramref name="end"/> in <paramref name="numJumps"/> hops of <paramref name="power"/> height (world up).</summary>
    public static Tween Jump(this Transform t, Vector3 end, float power, int numJumps, float duration)
        => Tweens.Register(new JumpTween(Runtime.Current.Tweens, t, local: false, end, power, numJumps, duration));

    /// <summary>Jumps the local position to <paramref name="end"/> in hops along the parent's up axis.</summary>
    public static Tween LocalJump(this Transform t, Vector3 end, float power, int numJumps, float duration)
        => Tweens.Register(new JumpTween(Runtime.Current.Tweens, t, local: true, end, power, numJumps, duration));

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTween(Runtime.Current.Tweens, t, TransformChannel.Position, punch, duration, vibrato, elasticity));

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTween(Runtime.Current.Tweens, t, TransformChannel.Scale, punch, duration, vibrato, elasticity));

    /// <summary>Punches the local rotation by the Euler angles <paramref name="punch"/> and springs back.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTween(Runtime.Current.Tweens, t, TransformChannel.Rotation, punch, duration, vibrato, elasticity));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis, settling where it was.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f)
        => t.ShakePosition(duration, new Vector3(strength), vibrato, randomness);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis.</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f)
        => Tweens.Register(new ShakeTween(Runtime.Current.Tweens, t, TransformChannel.Position, duration, strength, vibrato, randomness));

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees about every axis.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f)
        => t.ShakeRotation(duration, new Vector3(strength), vibrato, randomness);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f)
        => Tweens.Register(new ShakeTween(Runtime.Current.Tweens, t, TransformChannel.Rotation, duration, strength, vibrato, randomness));

    private static Tween RotateIn(Transform t, Vector3 endEuler, float duration, RotateMode mode, bool local)
    {
        switch (mode)
        {
            case RotateMode.FastBeyond360:
                return local
                    ? Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, endEuler, duration).SetTarget(t)
                    : Tweens.To(() => t.EulerAngles, v => t.EulerAngles = v, endEuler, duration).SetTarget(t);
            case RotateMode.WorldAxisAdd:
            case RotateMode.LocalAxisAdd:
                {
                    // The turn so far is blended as angles from zero, so 720° adds two whole turns.
                    var start = Quaternion.Identity;
                    bool aboutWorld = mode == RotateMode.WorldAxisAdd;
                    return Tweens.To(
                        () => { start = local ? t.LocalRotation : t.Rotation; return Vector3.Zero; },
                        v =>
                        {
                            var turn = GameMath.Euler(v);
                            var q = aboutWorld ? turn * start : start * turn;
                            if (local) t.LocalRotation = q;
                            else t.Rotation = q;
                        },
                        endEuler, duration).SetTarget(t);
                }
            default:
                {
                    var end = GameMath.Euler(endEuler);
                    return local ? t.LocalRotateQuaternion(end, duration) : t.RotateQuaternion(end, duration);
                }
        }
    }
}
