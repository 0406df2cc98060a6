/*
 * Bundles a humanoid's colours and style choices into an immutable value with three presets, each
 * a computed property that parses its colours and builds a new value on every read.
 */
namespace Flexmarch.Content.Characters;

/// <summary>How a built humanoid looks: colours of skin, hair and clothes, build, hair style and facial hair.</summary>
public readonly record struct HumanoidLook(
    Color Skin,
    Color Hair,
    Color Shirt,
    Color Shorts,
    Color Shoes,
    bool Female = false,
    HairStyle HairStyle = HairStyle.Short,
    FacialHair FacialHair = FacialHair.None)
{
    /// <summary>
    /// Leaves the optional parameters at their defaults: not female, Short hair, no facial hair. A
    /// default(HumanoidLook) skips those defaults and is zeroed instead.
    /// </summary>
    public static HumanoidLook Runner => new(
        Skin: Color.FromHex("#E8B48F"),
        Hair: Color.FromHex("#3B2A20"),
        Shirt: Color.FromHex("#2F7DE1"),
        Shorts: Color.FromHex("#23293A"),
        Shoes: Color.FromHex("#F04E3E"));

    public static HumanoidLook Boss => new(
        Skin: Color.FromHex("#B97A56"),
        Hair: Color.FromHex("#151312"),
        Shirt: Color.FromHex("#D93A3A"),
        Shorts: Color.FromHex("#2B2B2B"),
        Shoes: Color.FromHex("#EDEDED"),
        HairStyle: HairStyle.Buzz);

    public static HumanoidLook Athlete => new(
        Skin: Color.FromHex("#F1C7A5"),
        Hair: Color.FromHex("#C98A3D"),
        Shirt: Color.FromHex("#F2C230"),
        Shorts: Color.FromHex("#3A4F9C"),
        Shoes: Color.FromHex("#FFFFFF"),
        Female: true,
        HairStyle: HairStyle.Ponytail);
}
