using System.Runtime.CompilerServices;
using Jitter2.Collision;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Flexmarch.Engine;

/// <summary>
/// Waking a body that code has pushed, set moving or placed. Asking the library to wake a body is not enough: the
/// decision to put a group of resting bodies to sleep is taken at the end of one step and carried out at the start
/// of the next, so a body pushed in between, in the very step its rest ran out, was put to sleep with the push
/// unspent. The nudge restarts the body's rest timer and keeps its group awake for the coming step.
/// </summary>
internal static class BodyWake
{
    public static void Nudge(JRigidBody body)
    {
        // An awake body is kept awake by its restarted timer and its group's mark; asking the library again costs.
        if (!body.IsActive) body.SetActivationState(true);
        RestTime(body) = 0f;
        if (body.Island is { } island) MarkedAwake(island) = true;
    }

    // The library keeps both internal; they are set in place, without reflection or allocation.
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalSleepTime")]
    private static extern ref float RestTime(JRigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "MarkedAsActive")]
    private static extern ref bool MarkedAwake(Island island);
}
