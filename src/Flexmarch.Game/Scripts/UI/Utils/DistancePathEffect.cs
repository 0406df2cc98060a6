/*
 * Start records each strip's resting scale, and StarPathEffect runs a routine that starts the pops
 * in array order. With a delay of 0.1 s and a swell of 0.3 s, neighbouring pops overlap.
 */
using System.Collections;

namespace Flexmarch.Game;

/// <summary>A row of strips that pop one after another, <see cref="popDelay"/> seconds of game time apart.</summary>
public class DistancePathEffect : Behaviour
{
    public Transform[] colorStrips = [];
    public float popDelay = 0.1f;
    public float popScale = 1.3f;
    public float popDuration = 0.3f;
    public Ease popEase = Ease.OutBack;

    public Vector3[] originalScales = [];

    protected override void Start()
    {
        originalScales = new Vector3[colorStrips.Length];
        for (int i = 0; i < colorStrips.Length; i++) originalScales[i] = colorStrips[i].LocalScale;
    }

    public void StarPathEffect() => StartRoutine(PopAll());

    private IEnumerator PopAll()
    {
        for (int i = 0; i < colorStrips.Length; i++)
        {
            var strip = colorStrips[i];
            // A strip without a recorded scale, as when the array grew after Start, rests at its
            // present scale instead.
            var rest = i < originalScales.Length ? originalScales[i] : strip.LocalScale;
            strip.Scale(rest * popScale, popDuration).SetEase(popEase).OnComplete(() => strip.Scale(rest, popDuration).SetEase(Ease.InOutSine));
            yield return new WaitForSeconds(popDelay);
        }
    }
}
