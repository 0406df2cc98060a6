namespace Flexmarch.Game;

/// <summary>How a bystander reacts when the runner reaches it.</summary>
public enum InteractionType
{
    /// <summary>Shoved aside: it collapses, thrown the way the runner barged it.</summary>
    Push = 0,

    /// <summary>It knocks the runner over backwards and collapses.</summary>
    Fall = 1,

    /// <summary>The runner trips over it and stumbles forwards; it collapses.</summary>
    Stumble = 2,

    /// <summary>The runner kicks it away.</summary>
    Kick = 3,
}
