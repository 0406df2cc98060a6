using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// A hole in the track: a runner whose muscle size is at most <see cref="muscleLimit"/> dives through it to
/// <see cref="landingPoint"/> under the hole's own camera and runs on 1.4 s of game time after the entry; a bigger
/// one is held at <see cref="stuckPoint"/> and sees the lose screen 0.7 s of real time after the entry. Every entry
/// of a collider tagged "Player" runs the test again.
/// </summary>
public class Hole : Behaviour
{
    /// <summary>The largest muscle size that fits through.</summary>
    public float muscleLimit;

    /// <summary>Where a runner who fits lands.</summary>
    public GameObject? landingPoint;

    /// <summary>Where a runner who does not fit is held.</summary>
    public GameObject? stuckPoint;

    /// <summary>The hole's own camera, off at rest.</summary>
    public VirtualCamera? obstacleCamera;

    /// <summary>Where the hole's camera pans to during a dive.</summary>
    public Transform? cameraPanPos;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var player = other.GetComponent<PlayerController>();
        var muscles = player?.GetComponent<IMuscleSystem>();
        if (player is null || muscles is null) return;

        float size = muscles.GetCurrentMuscleSize();
        Log.Info("muscleSIze = " + size.ToString(CultureInfo.InvariantCulture));
        // The camera is placed first so that the dive's pan starts from where the player's camera is.
        var primary = player.GetComponent<CameraRef>()?.primaryCam;
        if (obstacleCamera is not null && primary is not null) obstacleCamera.Transform.Position = primary.Transform.Position;
        if (size <= muscleLimit)
        {
            StartRoutine(GoThruHole(player));
            Log.Info("you can pass");
        }
        else
        {
            Log.Info("Game over");
            StartRoutine(StuckAtHole(player));
        }
    }

    private IEnumerator GoThruHole(PlayerController player)
    {
        var movement = player.GetComponent<IMovement>()!;
        obstacleCamera?.GameObject.SetActive(true);
        movement.CanMove = false;
        var root = player.Transform.Root;
        if (landingPoint is not null) root.Move(landingPoint.Transform.Position, 1f).SetEase(Ease.Linear);
        if (obstacleCamera is not null && cameraPanPos is not null)
        {
            obstacleCamera.Transform.Move(cameraPanPos.Position, 1.5f).SetEase(Ease.Linear);
            obstacleCamera.Transform.LocalRotate(new Vector3(60f, 0f, 0f), 1.5f).SetEase(Ease.Linear);
        }
        player.GetComponent<IAnimation>()?.TriggerAnimation("Dive");
        AudioManager.Instance!.PlaySFX("doorPassed");
        yield return new WaitForSeconds(1.2f);
        obstacleCamera?.GameObject.SetActive(false);
        yield return new WaitForSeconds(0.2f);
        movement.CanMove = true;
    }

    private IEnumerator StuckAtHole(PlayerController player)
    {
        player.GetComponent<IMovement>()!.CanMove = false;
        if (stuckPoint is not null) player.Transform.Root.Move(stuckPoint.Transform.Position, 0.5f).SetEase(Ease.Linear);
        player.GetComponent<IAnimation>()?.TriggerAnimation("Stuck");
        AudioManager.Instance!.PlaySFX("hardSlap");
        yield return new WaitForSecondsRealtime(0.7f);
        ServiceLocator.Get<GameManager>().GameUi.LoadLevelFailedUI();
    }
}
