using System.Globalization;
using Flexmarch.Game;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// For unattended runs (screenshots of what the second reload brings): with FLEXMARCH_AUTORELOAD=N the game scene
/// asks for the next level after N seconds of game time, exactly as the result screen's button does.
/// </summary>
public class AutoReload : Behaviour
{
    public const string EnvironmentVariable = "FLEXMARCH_AUTORELOAD";

    public float everySeconds = 30f;

    private float _elapsed;
    private bool _asked;

    /// <summary>The seconds this process asked for, or null.</summary>
    public static float? Requested
        => float.TryParse(Environment.GetEnvironmentVariable(EnvironmentVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f ? s : null;

    protected override void Update()
    {
        if (_asked) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < everySeconds) return;
        _asked = true;
        if (GameObject.FindObjectOfType<UIControler>() is { } ui) ui.ReloadScene();
    }
}
