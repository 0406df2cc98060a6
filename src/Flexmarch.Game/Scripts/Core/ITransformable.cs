namespace Flexmarch.Game;

/// <summary>Something whose body shape follows a blend-shape amount.</summary>
public interface ITransformable
{
    void Initialize(CharacterRef player);

    void TransformBlendShape(float amount);
}
