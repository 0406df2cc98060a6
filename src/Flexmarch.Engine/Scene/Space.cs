/*
 * Selects the axes, world or own, for Transform's Translate and Rotate.
 */
namespace Flexmarch.Engine;

public enum Space
{
    World,
    Self,
}
