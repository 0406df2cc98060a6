/*
 * Selects the callback Dispatch runs; kinds it doesn't list run OnCollisionExit.
 */
namespace Flexmarch.Engine;

internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
