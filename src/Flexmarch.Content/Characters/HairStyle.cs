/*
 * Names the hairstyles; Short is zero, so an unset field means Short.
 */
namespace Flexmarch.Content.Characters;

public enum HairStyle
{
    Short,
    Buzz,
    Ponytail,
    Bun,
    Bald,
}
