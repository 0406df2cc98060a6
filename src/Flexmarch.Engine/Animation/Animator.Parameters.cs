/*
 * Stores the animator's parameter values and answers the condition tests that transitions make on
 * them. The accessors turn a name into the index of the controller's parameter list, and that same
 * index addresses the Bools, Ints and Floats arrays of the shared playback state. Writing a value
 * only changes that state; it takes effect when the playback code next tests its transitions. That
 * code asks Holds for each condition and calls ConsumeTriggers once it has chosen a transition,
 * before starting it.
 */
namespace Flexmarch.Engine;

public sealed partial class Animator
{
    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _playback.Bools[i] = true;
    }

    /// <summary>
    /// Clears a trigger that no transition has taken yet; it does nothing when the trigger is
    /// already clear.
    /// </summary>
    public void ResetTrigger(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) _playback.Bools[i] = false;
    }

    /// <summary>
    /// Also accepts a trigger's name: true then acts like SetTrigger, and a transition that tests
    /// it clears it again.
    /// </summary>
    public void SetBool(string name, bool value)
    {
        int i = Param(name, AnimatorControllerParameterType.Bool);
        if (i >= 0) _playback.Bools[i] = value;
    }

    /// <summary>
    /// For a trigger this tells whether it is still waiting to be taken. A name that cannot be
    /// resolved reads as false.
    /// </summary>
    public bool GetBool(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Bool);
        return i >= 0 && _playback.Bools[i];
    }

    /// <summary>
    /// A float parameter is refused with a warning, not converted, because ints and floats live in
    /// separate arrays.
    /// </summary>
    public void SetInteger(string name, int value)
    {
        int i = Param(name, AnimatorControllerParameterType.Int);
        if (i >= 0) _playback.Ints[i] = value;
    }

    public int GetInteger(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Int);
        return i >= 0 ? _playback.Ints[i] : 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = Param(name, AnimatorControllerParameterType.Float);
        if (i >= 0) _playback.Floats[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = Param(name, AnimatorControllerParameterType.Float);
        return i >= 0 ? _playback.Floats[i] : 0f;
    }

    /// <summary>Whether the controller has a parameter of that name (of any kind).</summary>
    public bool HasParameter(string name) => _controller is not null && _controller.IndexOfParameter(name) >= 0;

    /// <summary>
    /// Index of a parameter for an accessor of <paramref name="kind"/>; bools and triggers share their storage and
    /// accept each other's accessors. A missing or mismatched name warns once per animator and name and gives −1.
    /// </summary>
    private int Param(string name, AnimatorControllerParameterType kind)
    {
        var c = _controller;
        // Without a controller there is nothing to look names up in, so accessors quietly do
        // nothing or return their defaults.
        if (c is null) return -1;
        int i = c.IndexOfParameter(name);
        if (i < 0)
        {
            WarnOnce(name, $"Animator on {Name}: parameter \"{name}\" does not exist.");
            return -1;
        }
        var type = c.Parameters[i].Type;
        bool boolish = kind is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        bool ok = type == kind || (boolish && type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger);
        if (!ok)
        {
            WarnOnce(name, $"Animator on {Name}: parameter \"{name}\" is a {type}, not a {kind}.");
            return -1;
        }
        return i;
    }

    /// <summary>
    /// Tests one condition against the current values without changing them, so a trigger survives
    /// transitions that fail on another condition.
    /// </summary>
    private bool Holds(in AnimatorCondition condition)
    {
        int i = _controller!.IndexOfParameter(condition.Parameter);
        // An unknown parameter fails the condition in every mode, IfNot and NotEqual included, and
        // gives no warning here.
        if (i < 0) return false;
        var type = _controller.Parameters[i].Type;
        switch (condition.Mode)
        {
            case AnimatorConditionMode.If: return _playback.Bools[i];
            case AnimatorConditionMode.IfNot: return !_playback.Bools[i];
            case AnimatorConditionMode.Greater:
                // Ordering compares an int with the unrounded threshold, so 3 is greater than 2.5.
                return type == AnimatorControllerParameterType.Int ? _playback.Ints[i] > condition.Threshold : _playback.Floats[i] > condition.Threshold;
            case AnimatorConditionMode.Less:
                return type == AnimatorControllerParameterType.Int ? _playback.Ints[i] < condition.Threshold : _playback.Floats[i] < condition.Threshold;
            case AnimatorConditionMode.Equals:
                // Equality cuts the threshold to a whole number for ints, so 2.7 matches the value
                // 2; floats must match exactly.
                return type == AnimatorControllerParameterType.Int ? _playback.Ints[i] == (int)condition.Threshold : _playback.Floats[i] == condition.Threshold;
            case AnimatorConditionMode.NotEqual:
                return type == AnimatorControllerParameterType.Int ? _playback.Ints[i] != (int)condition.Threshold : _playback.Floats[i] != condition.Threshold;
            default: return false;
        }
    }

    /// <summary>
    /// Clears the triggers named in the taken transition's conditions, so one SetTrigger call does
    /// not drive a second transition. Plain bools keep their value.
    /// </summary>
    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
        {
            int i = _controller!.IndexOfParameter(conditions[k].Parameter);
            if (i >= 0 && _controller.Parameters[i].Type == AnimatorControllerParameterType.Trigger) _playback.Bools[i] = false;
        }
    }
}
