/*
 * Names eleven keys with implicit values, so a default Key equals A.
 */
namespace Flexmarch.Engine;

public enum Key
{
    A,
    D,
    W,
    S,
    Left,
    Right,
    Up,
    Down,
    Space,
    Escape,
    Enter,
}
