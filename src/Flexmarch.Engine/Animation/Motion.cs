namespace Flexmarch.Engine;

/// <summary>What an animator state plays: an <see cref="AnimationClip"/> or a <see cref="BlendTree"/>.</summary>
[SharedAsset]
public abstract class Motion
{
    public string Name { get; set; } = "";
}
