using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// The player's camera rig: the primary virtual camera that follows the runner and a second one that carries the
/// <see cref="CameraShake"/>. A shake switches to the shake camera for 3.2 s of game time and back; two shakes
/// may overlap, and each one's last step brings the primary camera back.
/// </summary>
public class CameraRef : Behaviour
{
    /// <summary>The brain on the scene's real camera; kept with the rig, no code uses it.</summary>
    public CameraBrain? brainCam;

    /// <summary>The camera that follows the runner; the hole and the brick wall read its position.</summary>
    public VirtualCamera? primaryCam;

    /// <summary>The camera whose <see cref="CameraShake"/> the two shakes play.</summary>
    public VirtualCamera? shakeCam;

    protected override void Start() => ShowPrimary();

    /// <summary>The big shake; nothing in code calls it, scene data may bind it.</summary>
    public void ShakeEffect() => StartRoutine(AddShakeEffect());

    /// <summary>The small shake; the brick wall plays it on both of its outcomes.</summary>
    public void ShakeEffectSmall() => StartRoutine(AddSmallShakeEffect());

    /// <summary>Does nothing.</summary>
    public void ReadyToShakeCamera()
    {
    }

    /// <summary>The big shake: <c>Shake(2, 1, 1)</c> on the shake camera.</summary>
    public IEnumerator AddShakeEffect() => ShakeRoutine(2f, 1f, 1f);

    /// <summary>The small shake: <c>Shake(1, 0.5, 0.5)</c> on the shake camera.</summary>
    public IEnumerator AddSmallShakeEffect() => ShakeRoutine(1f, 0.5f, 0.5f);

    private IEnumerator ShakeRoutine(float intensity, float duration, float shakeFrequency)
    {
        Log.Info("shaking");
        ShowShake();
        yield return new WaitForSeconds(0.2f);
        shakeCam!.GetComponent<CameraShake>()!.Shake(intensity, duration, shakeFrequency);
        yield return new WaitForSeconds(3f);
        ShowPrimary();
    }

    private void ShowPrimary()
    {
        primaryCam!.GameObject.SetActive(true);
        shakeCam!.GameObject.SetActive(false);
    }

    private void ShowShake()
    {
        shakeCam!.GameObject.SetActive(true);
        primaryCam!.GameObject.SetActive(false);
    }
}
