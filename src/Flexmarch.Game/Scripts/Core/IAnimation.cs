namespace Flexmarch.Game;

/// <summary>The player's animation: triggers and blend values on the character's animator.</summary>
public interface IAnimation
{
    void Initialize(CharacterRef player);

    void TriggerAnimation(string triggerName);

    void SetBlend(string blendName, float value);
}
