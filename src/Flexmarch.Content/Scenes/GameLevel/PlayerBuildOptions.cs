using Flexmarch.Content.Player;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// How <see cref="PlayerObject.Build"/> makes the runner. The defaults are the game's own; tests that want a
/// runner on its own (no cameras, no screen bar, a small catalogue, a recording animation) change only what
/// they need, so every runner is put together by one builder.
/// </summary>
public sealed class PlayerBuildOptions
{
    /// <summary>The characters the placer chooses from; null takes the game's catalogue.</summary>
    public CharacterDataModel? Catalogue { get; init; }

    public float Mass { get; init; } = 60f;
    public float Drag { get; init; } = 0.5f;
    public bool UseGravity { get; init; } = true;

    /// <summary>The capsule's centre, height and radius, in the runner's local units.</summary>
    public Vector3 CapsuleCenter { get; init; } = new(0f, 0.9f, 0f);
    public float CapsuleHeight { get; init; } = 1.8f;
    public float CapsuleRadius { get; init; } = 0.35f;

    /// <summary>The capsule slides along walls and kerbs without catching on them.</summary>
    public float CapsuleFriction { get; init; }

    /// <summary>Where the character's holder sits under the runner (the placer puts the character 0.12 to its side).</summary>
    public Vector3 HolderOffset { get; init; } = new(-0.12f, 0f, 0f);

    /// <summary>The self-running input for screenshots; on when asked for by the environment.</summary>
    public bool AutoRun { get; init; } = AutoRunInput.Requested;

    /// <summary>Adds the component that plays the runner's animations; null adds <see cref="PlayerAnimation"/>.</summary>
    public Func<GameObject, IAnimation>? Animation { get; init; }

    /// <summary>The collision handler and the transformation, which react to the course's obstacles and gates.</summary>
    public bool CourseReactions { get; init; } = true;

    /// <summary>The brick-wall blast volume in front of the runner.</summary>
    public bool WallFitting { get; init; } = true;

    /// <summary>The camera rig (primary and shake cameras) and the real camera with its brain.</summary>
    public bool Cameras { get; init; } = true;

    /// <summary>The muscle bar at the top of the screen.</summary>
    public bool MuscleBar { get; init; } = true;
}
