/*
 * Selects how a Light shines; Directional is the zero, default value.
 */
namespace Flexmarch.Engine;

public enum LightKind
{
    Directional,
    Ambient,
}
