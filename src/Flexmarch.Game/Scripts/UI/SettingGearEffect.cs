namespace Flexmarch.Game;

/// <summary>Turns the settings gear to <see cref="rotationAngle"/> when the menu opens and back to 0 when it closes, the full way round rather than the shortest.</summary>
public class SettingGearEffect : Behaviour
{
    public RectTransform gearTransform = null!;
    public float rotationAngle = 180f;
    public float duration = 0.5f;

    public void OpenSettings() => Turn(rotationAngle);

    public void CloseSettings() => Turn(0f);

    private void Turn(float angle) => gearTransform.Transform.Rotate(new Vector3(0f, 0f, angle), duration, RotateMode.FastBeyond360).SetEase(Ease.InOutQuad);
}
