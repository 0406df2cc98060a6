namespace Flexmarch.Engine;

/// <summary>The interface toolkit's per-frame work: it sees the pointer before the game does.</summary>
public sealed class UISystem
{
    private readonly Runtime _runtime;

    internal UISystem(Runtime runtime) => _runtime = runtime;

    internal void ProcessPointer()
    {
        _ = _runtime;
    }
}
