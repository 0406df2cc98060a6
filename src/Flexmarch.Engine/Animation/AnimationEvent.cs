namespace Flexmarch.Engine;

/// <summary>
/// A call made when playback passes <see cref="Time"/> (seconds into the clip): the operation
/// <see cref="FunctionName"/> on every component of the animated object that has it, with no argument or with
/// the one argument its parameter type asks for (string, int, float, or an object).
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string functionName, object? argument = null)
    {
        Time = time;
        FunctionName = functionName;
        switch (argument)
        {
            case null: break;
            case string s: StringParameter = s; break;
            case int i: IntParameter = i; FloatParameter = i; break;
            case float f: FloatParameter = f; IntParameter = (int)f; break;
            case double d: FloatParameter = (float)d; IntParameter = (int)d; break;
            default: ObjectParameter = argument; break;
        }
        if (ObjectParameter is null && argument is not null) ObjectParameter = argument;
    }

    public float Time { get; }
    public string FunctionName { get; }
    public string StringParameter { get; } = "";
    public int IntParameter { get; }
    public float FloatParameter { get; }

    /// <summary>The argument as given (also for strings and numbers), or null.</summary>
    public object? ObjectParameter { get; }
}
