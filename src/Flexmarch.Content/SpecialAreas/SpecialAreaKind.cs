namespace Flexmarch.Content.SpecialAreas;

/// <summary>Which special area a course segment holds, if any.</summary>
public enum SpecialAreaKind
{
    None,
    Fly,
    Drone,
    RopeSwing,
}
