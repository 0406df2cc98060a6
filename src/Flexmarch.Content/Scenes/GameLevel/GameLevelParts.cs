using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>The game scene's main pieces, as its builders made and linked them.</summary>
public sealed record GameLevelParts(GameManager Flow, PlayerParts Player, PathGenerator Generator);
