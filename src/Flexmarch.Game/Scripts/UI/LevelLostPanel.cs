namespace Flexmarch.Game;

/// <summary>The lose screen's feedback: the failure vibration, "gameOver" and "womenCry" as it appears. Its retry is bound in the scene data.</summary>
public class LevelLostPanel : Behaviour
{
    protected override void OnEnable()
    {
        AndroidHaptic.Instance?.FailureHaptic();
        AudioManager.Instance?.PlaySFX("gameOver");
        AudioManager.Instance?.PlaySFX("womenCry");
    }
}
