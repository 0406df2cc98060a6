namespace Flexmarch.Game;

/// <summary>Reactions of a bystander the player runs into.</summary>
public interface INPCInteraction
{
    void Stumble();

    void PushAside();
}
