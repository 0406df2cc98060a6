namespace Flexmarch.Engine;

/// <summary>The kinds of animator parameters. A trigger is a bool that a transition clears when it uses it.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
