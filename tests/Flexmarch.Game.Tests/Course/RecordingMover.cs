using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Course;

/// <summary>A body's movement interface and nothing more: what marks the runner for a segment's switch-off.</summary>
public class RecordingMover : Behaviour, IMovement
{
    public bool CanMove { get; set; }

    public void Initialize(CharacterRef player)
    {
    }

    public void UpdateMovement()
    {
    }

    public void EnableMovement() => CanMove = true;

    public void DisableMovement() => CanMove = false;
}
