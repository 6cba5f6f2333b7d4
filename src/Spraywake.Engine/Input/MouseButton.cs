/*
 * Names the mouse buttons whose integer values, from 0, index InputState's sample arrays.
 */
namespace Spraywake.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
