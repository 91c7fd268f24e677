/*
 * Tells dispatch which enter, stay or exit callback a queued pair gets.
 */
namespace Dustbowl.Engine;

internal enum PhysicsEventKind : byte
{
    CollisionEnter,
    CollisionStay,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
}
