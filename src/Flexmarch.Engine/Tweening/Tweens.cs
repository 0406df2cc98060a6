namespace Flexmarch.Engine;

/// <summary>
/// Entry points of the tween library, working on the current runtime's <see cref="TweenSystem"/>.
/// Every tween starts with <see cref="DefaultEase"/>, one leg, no delay and game time.
/// </summary>
public static class Tweens
{
    /// <summary>
    /// The library's default easing: out-quad, quick off the mark and settling gently, used by every tween whose
    /// maker names no easing (and by <see cref="Ease.Unset"/>). Punches and shakes start linear instead, since
    /// their own curves already carry the motion.
    /// </summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private static readonly Func<float, float, float, float> BlendFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<int, int, float, int> BlendInt = static (a, b, t) => GameMath.RoundToInt(a + (b - a) * t);
    private static readonly Func<Vector2, Vector2, float, Vector2> BlendVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> BlendVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> BlendQuaternion = static (a, b, t) => Quaternion.Slerp(a, b, t);
    private static readonly Func<Color, Color, float, Color> BlendColor = static (a, b, t) =>
        new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static TweenSystem Scheduler => Runtime.Current.Tweens;

    /// <summary>Tweens a float from its value at the start to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration)
        => Register(new ValueTween<float>(Scheduler, get, set, end, duration, BlendFloat));

    /// <summary>Tweens an integer; each step sets the blended value rounded to the nearest integer (halves to even).</summary>
    public static Tween To(Func<int> get, Action<int> set, int end, float duration)
        => Register(new ValueTween<int>(Scheduler, get, set, end, duration, BlendInt));

    /// <summary>Tweens a 2D vector component by component.</summary>
    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        => Register(new ValueTween<Vector2>(Scheduler, get, set, end, duration, BlendVector2));

    /// <summary>Tweens a 3D vector component by component.</summary>
    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        => Register(new ValueTween<Vector3>(Scheduler, get, set, end, duration, BlendVector3));

    /// <summary>Tweens a rotation by the shortest way (spherical blend).</summary>
    public static Tween To(Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float duration)
        => Register(new ValueTween<Quaternion>(Scheduler, get, set, end, duration, BlendQuaternion));

    /// <summary>Tweens a colour channel by channel, alpha included.</summary>
    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration)
        => Register(new ValueTween<Color>(Scheduler, get, set, end, duration, BlendColor));

    /// <summary>A new empty sequence; fill it in the same frame.</summary>
    public static Sequence Sequence() => Register(new Sequence(Scheduler));

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="seconds"/> of game time (or real time); killing the returned tween cancels it.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool realTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Register(new IntervalTween(Scheduler, seconds)).SetUpdate(realTime).SetEase(Ease.Linear).OnComplete(callback);
    }

    /// <summary>Kills every active top-level tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Scheduler.Kill(target, complete);
    }

    /// <summary>Kills every active tween (with <paramref name="complete"/>, completing each first); returns how many. Tweens started afterwards run normally.</summary>
    public static int KillAll(bool complete = false) => Scheduler.KillAll(complete);

    /// <summary>Whether an active top-level tween has <paramref name="target"/> as its target (paused ones count).</summary>
    public static bool IsTweening(object target) => target is not null && Scheduler.IsTweening(target);

    /// <summary>Active top-level tweens of the current runtime.</summary>
    public static int ActiveCount => Scheduler.ActiveCount;

    internal static T Register<T>(T tween) where T : Tween
    {
        tween.Scheduler.Add(tween);
        return tween;
    }
}
