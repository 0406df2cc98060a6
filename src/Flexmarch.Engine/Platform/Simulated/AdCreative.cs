namespace Flexmarch.Engine.Platform;

/// <summary>One advertisement shipped with the game for the simulated mediation: a title, a line and a colour.</summary>
public sealed record AdCreative(string Title, string Line, Color Color);
