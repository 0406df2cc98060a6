namespace Flexmarch.Game;

/// <summary>The dial gauge: a needle that shows a value from 0 to 1 between two angles about the screen's z axis.</summary>
public class LerpMeter : Behaviour
{
    /// <summary>The needle.</summary>
    public Transform? meterHandle;

    /// <summary>The needle's angle in degrees for the value 0.</summary>
    public float minHandleValue;

    /// <summary>The needle's angle in degrees for the value 1.</summary>
    public float maxHandleValue;

    /// <summary>Points the needle at <paramref name="t"/>, clamped to 0 to 1.</summary>
    public void Lerp(float t)
    {
        if (meterHandle is null) return;
        meterHandle.EulerAngles = new Vector3(0f, 0f, minHandleValue + GameMath.Clamp01(t) * (maxHandleValue - minHandleValue));
    }
}
