using System.Globalization;

namespace Flexmarch.Content.Scenes.GameLevel;

/// <summary>
/// For unattended screenshots: FLEXMARCH_PRESS=NAME[,NAME…] presses the game scene's buttons of those object
/// names, one a second, starting a second after the scene loads (e.g. "TasksButton", "Setting",
/// "StrengthUpgrade"); a switch of that name (e.g. "SOUNDSwitch") is flipped.
/// </summary>
public sealed class ScriptedPress : Behaviour
{
    public const string EnvironmentVariable = "FLEXMARCH_PRESS";

    public string[] names = [];

    private float _elapsed;
    private int _next;

    public static string[]? Requested
        => Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } text
            ? text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : null;

    protected override void Update()
    {
        if (_next >= names.Length) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < 1f + _next) return;
        string name = names[_next++];
        foreach (var button in GameObject.FindObjectsOfType<Button>())
        {
            // Only what a finger could press: of the five "Claim" buttons, the one whose task can be claimed.
            if (button.GameObject.Name != name || !button.Interactable) continue;
            button.OnClick.Invoke();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}: pressed {1}.", EnvironmentVariable, name));
            return;
        }
        foreach (var toggle in GameObject.FindObjectsOfType<Toggle>())
        {
            if (toggle.GameObject.Name != name) continue;
            toggle.IsOn = !toggle.IsOn;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}: flipped {1}.", EnvironmentVariable, name));
            return;
        }
        Log.Warning($"{EnvironmentVariable}: no active button or switch named {name}.");
    }
}
