namespace Flexmarch.Engine;

/// <summary>
/// Where a <see cref="VirtualCamera"/> was last placed and when it was last switched on, gathered so copies never
/// carry it.
/// </summary>
internal sealed class CameraPlacement
{
    /// <summary>Order in which cameras were last enabled; larger is more recent.</summary>
    public long ActivationStamp;
    public bool HasPlacement;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
}
