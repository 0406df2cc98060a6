namespace Flexmarch.Engine;

/// <summary>Handle of an asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    public bool IsDone { get; internal set; }
}
