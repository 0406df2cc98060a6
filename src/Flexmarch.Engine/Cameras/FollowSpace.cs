namespace Flexmarch.Engine;

/// <summary>The frame a virtual camera's follow offset and damping axes are measured in.</summary>
public enum FollowSpace
{
    /// <summary>World axes: the camera keeps its offset however the target turns.</summary>
    World,

    /// <summary>The follow target's own axes: the camera swings round with the target.</summary>
    Target,
}
