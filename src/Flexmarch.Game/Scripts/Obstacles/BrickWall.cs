using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// A wall of bricks across the track that tests the runner's muscle size. Strictly above
/// <see cref="muscleRequired"/> (or once the wall is half destroyed) he breaks through: pushed on past the wall
/// under the wall's own camera, with debris and the success vibration, and never held across a frame. Otherwise
/// he is bounced: held for 0.2 s of real time against the wall, then he falls back and the wall counts as half
/// destroyed, so his next run at it breaks through. A runner who is already locked is not bounced.
/// </summary>
public class BrickWall : Behaviour
{
    /// <summary>The runner breaks through when his muscle size is strictly greater.</summary>
    public int muscleRequired = 50;

    /// <summary>Set after the first bounce; from then on every contact breaks through.</summary>
    public bool halfDestroyed;

    /// <summary>Effect shown during a bounce.</summary>
    public GameObject? unbreakObject;

    /// <summary>Effect shown during a break-through.</summary>
    public GameObject? breakObject;

    /// <summary>The wall's own sound source.</summary>
    public AudioSource? audioSource;

    public AudioClip? brickHitSfx;
    public AudioClip? brickFallingSfx;

    /// <summary>The runner's camera rig, taken from the entering body at each entry.</summary>
    public CameraRef? cameraRef;

    /// <summary>The virtual camera that frames the break-through; inactive at rest.</summary>
    public Transform? brickWallVirtualCam;

    protected override void Start()
    {
        // A wall's own source follows the effects switch like every other effect: it feeds the effects' mixer group.
        if (audioSource is not null && audioSource.OutputGroup is null && AudioManager.Instance is { } audio)
            audioSource.OutputGroup = audio.sfxSource?.OutputGroup;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var movement = other.GetComponent<PlayerMovement>();
        if (movement is null) return;
        cameraRef = other.GetComponentInChildren<CameraRef>();
        HandleBrickCollision(movement);
    }

    /// <summary>The muscle test: the break-through above <see cref="muscleRequired"/> or when half destroyed, else the bounce.</summary>
    public void HandleBrickCollision(PlayerMovement playerMovement)
    {
        float size = playerMovement.GetComponent<IMuscleSystem>()?.GetCurrentMuscleSize() ?? 0f;
        if (size > muscleRequired || halfDestroyed)
        {
            StartRoutine(PushAndProceed(playerMovement));
            Log.Info("ttttt");
        }
        else
        {
            StartRoutine(FallBackAfterPush(playerMovement));
        }
    }

    /// <summary>The bounce: held against the wall for 0.2 s of real time, then the fall back to 2 units before it.</summary>
    public IEnumerator FallBackAfterPush(PlayerMovement playerMovement)
    {
        if (!playerMovement.CanMove) yield break;
        float wallZ = Transform.Position.Z;
        var runner = playerMovement.Transform;
        playerMovement.CanMove = false;
        // Placed at the runner before it is switched on: an effect that bursts when enabled bursts where he hit.
        if (unbreakObject is not null) KeepZ(unbreakObject.Transform, runner.Position);
        unbreakObject?.SetActive(true);
        audioSource?.PlayOneShot(brickHitSfx);
        AndroidHaptic.Instance!.FailureHaptic();
        cameraRef?.ShakeEffectSmall();
        playerMovement.Push();
        runner.MoveZ(wallZ + 0.1f, 0.2f).SetEase(Ease.Linear);
        yield return new WaitForSecondsRealtime(0.2f);

        playerMovement.CanMove = true;
        playerMovement.FallBack();
        runner.MoveZ(wallZ - 2f, 0.7f).SetEase(Ease.Linear);
        halfDestroyed = true;
        unbreakObject?.SetActive(false);
    }

    /// <summary>The break-through: the runner is locked and released in the same step while the push carries him past the wall.</summary>
    public IEnumerator PushAndProceed(PlayerMovement playerMovement)
    {
        float wallZ = Transform.Position.Z;
        var runner = playerMovement.Transform;
        playerMovement.CanMove = false;
        var wallCam = brickWallVirtualCam;
        if (wallCam is not null)
        {
            var primary = cameraRef?.primaryCam;
            if (primary is not null)
            {
                var p = wallCam.Position;
                wallCam.Position = new Vector3(primary.Transform.Position.X, p.Y, p.Z);
            }
            wallCam.LocalRotate(new Vector3(60f, 0f, 0f), 1.5f).SetEase(Ease.Linear);
            wallCam.GameObject.SetActive(true);
        }
        playerMovement.Push();
        audioSource?.PlayOneShot(brickFallingSfx);
        runner.MoveZ(wallZ + 1f, 0.5f).SetEase(Ease.Linear);
        AndroidHaptic.Instance!.SuccessHaptic();
        cameraRef?.ShakeEffectSmall();
        if (breakObject is not null)
        {
            var debris = breakObject.Transform;
            KeepZ(debris, runner.Position);
            breakObject.SetActive(true);
            debris.MoveZ(debris.Position.Z + 1f, 0.2f);
        }
        playerMovement.CanMove = true;
        yield return new WaitForSecondsRealtime(0.8f);

        wallCam?.GameObject.SetActive(false);
        yield return new WaitForSecondsRealtime(0.2f);

        breakObject?.SetActive(false);
    }

    /// <summary>Moves <paramref name="t"/> to the runner's x and y, keeping its own z.</summary>
    private static void KeepZ(Transform t, Vector3 runner) => t.Position = new Vector3(runner.X, runner.Y, t.Position.Z);
}
