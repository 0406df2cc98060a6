using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>What <see cref="PlayerObject.Build"/> made, for the rest of the scene to link to while it is built.</summary>
public sealed record PlayerParts(
    GameObject Player,
    Rigidbody Body,
    TouchInputHandler Input,
    PlayerMovement Movement,
    PlayerMuscleSystem Muscles,
    WallDestroyer Blast,
    IAnimation Animation,
    PlayerStateMachine StateMachine,
    PlayerController Controller,
    InstantiateCharacter Placer,
    Image? MuscleBar);
