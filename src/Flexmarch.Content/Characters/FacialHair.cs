namespace Flexmarch.Content.Characters;

/// <summary>Hair on a humanoid's face, in the colour of his hair.</summary>
public enum FacialHair
{
    None,
    Moustache,
    Beard,
}
