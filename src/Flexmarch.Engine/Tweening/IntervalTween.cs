namespace Flexmarch.Engine;

/// <summary>A tween that drives nothing: the timer behind delayed calls.</summary>
internal sealed class IntervalTween : Tween
{
    internal IntervalTween(TweenSystem system, float duration) : base(system, duration) { }

    private protected override void Startup() { }

    private protected override void Apply(float eased, float linear) { }
}
