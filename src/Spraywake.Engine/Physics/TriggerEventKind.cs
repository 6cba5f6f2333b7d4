/*
 * Tells whether a trigger overlap began, went on or ended.
 */
namespace Spraywake.Engine.Physics;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}
