namespace Flexmarch.Game;

/// <summary>
/// The tap meter shared by the two tapping fights. Every frame while it runs, the target drifts by
/// <see cref="passiveIncreaseRate"/> per second; a tap adds <see cref="clickIncreaseAmount"/> to it, plus a bonus
/// of one for every fifth tap of a rapid streak (taps closer together than the fight's interval); and the value
/// closes on the target by a share that grows from 0 in the frame of the last tap to all of it
/// <see cref="lerpDuration"/> later. The value is kept within 0 to 1; the target is not. Both fights also seat the
/// character at their mark the same way (<see cref="SeatCharacter"/>).
/// </summary>
public abstract class TapBossFight : BossFightBase
{
    /// <summary>The taps of the current rapid streak.</summary>
    public int tapCount;

    /// <summary>The target's steady drift per second of game time.</summary>
    public float passiveIncreaseRate;

    /// <summary>The target gain of one tap.</summary>
    public float clickIncreaseAmount = 0.1f;

    /// <summary>Game seconds after a tap until the value reaches the target.</summary>
    public float lerpDuration = 0.5f;

    /// <summary>Where the value is heading; never clamped.</summary>
    public float targetValue;

    /// <summary>Game time of the last tap.</summary>
    public float lerpStartTime;

    /// <summary>Taps closer together than this (strictly) continue a streak.</summary>
    protected abstract float PowerTapInterval { get; }

    /// <summary>Whether the tap meter runs this frame.</summary>
    protected abstract bool TapMeterRunning { get; }

    /// <summary>The fight's value that the tap meter moves.</summary>
    protected abstract ref float TapValue { get; }

    /// <summary>Shows the value: pins the fight's animation to it and points the gauge at it.</summary>
    protected abstract void ShowTapValue(float value);

    /// <summary>Moves the run's character into the fight's set: under the fight object, at <paramref name="mark"/>'s world position and rotation.</summary>
    protected void SeatCharacter(Transform? mark)
    {
        var character = Player?.GetPlayerMesh();
        if (character is null || mark is null) return;
        character.Transform.SetParent(Transform, true);
        character.Transform.SetPositionAndRotation(mark.Position, mark.Rotation);
    }

    protected override void Update()
    {
        if (TapMeterRunning) StepTapMeter(Time.GameTime, Time.DeltaTime, Input.GetMouseButtonDown(0));
    }

    /// <summary>One frame of the tap meter at game time <paramref name="now"/>, a frame of <paramref name="deltaTime"/> seconds, with or without a tap.</summary>
    public void StepTapMeter(float now, float deltaTime, bool tap)
    {
        targetValue += passiveIncreaseRate * deltaTime;
        if (tap)
        {
            int bonus;
            if (now - lerpStartTime < PowerTapInterval)
            {
                tapCount += 1;
                bonus = tapCount / 5;
            }
            else
            {
                tapCount = 1;
                bonus = 0;
            }
            targetValue += clickIncreaseAmount + bonus;
            lerpStartTime = now;
        }
        float k = lerpDuration > 0f ? GameMath.Clamp01((now - lerpStartTime) / lerpDuration) : 1f;
        ref float value = ref TapValue;
        value = GameMath.Clamp01(value + (targetValue - value) * k);
        ShowTapValue(value);
    }
}
