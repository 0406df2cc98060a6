namespace Flexmarch.Engine;

/// <summary>
/// Easing curves of the tween library. <see cref="Unset"/> (the zero value, so an easing field left unset in the
/// scene data) means the library default, <see cref="Tweens.DefaultEase"/>. The back and elastic curves
/// overshoot their end points; every curve maps 0 to 0 and 1 to 1.
/// </summary>
public enum Ease
{
    /// <summary>The library default (<see cref="Tweens.DefaultEase"/>).</summary>
    Unset = 0,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
