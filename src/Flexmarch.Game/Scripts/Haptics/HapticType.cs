namespace Flexmarch.Game;

/// <summary>The vibration kinds of <see cref="HapticManager"/>.</summary>
public enum HapticType
{
    Light = 0,
    Medium = 1,
    Heavy = 2,
    Success = 3,
    Warning = 4,
    Error = 5,
    Custom = 6,
}
