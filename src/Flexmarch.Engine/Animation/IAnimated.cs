namespace Flexmarch.Engine;

/// <summary>A player of clips that the animation system advances once per frame.</summary>
internal interface IAnimated
{
    void Advance(float deltaTime);
}
