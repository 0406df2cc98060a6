namespace Flexmarch.Engine;

/// <summary>
/// How a transition condition tests its parameter: <c>If</c> / <c>IfNot</c> for bools and triggers,
/// <c>Greater</c> / <c>Less</c> for floats and integers, <c>Equals</c> / <c>NotEqual</c> for integers.
/// </summary>
public enum AnimatorConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
