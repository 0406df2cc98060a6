/*
 * Pays a fixed reward when two stored values allow it: the last claim date must differ from
 * today's, and the play time must have reached the threshold.
 */
namespace Flexmarch.Game;

/// <summary>A stand-alone daily reward for ten minutes of play, once per calendar date, paid straight into "Coins".</summary>
public class OfferWall : Behaviour
{
    public const string PlayTimeKey = "PlayTime";
    public const string LastClaimDateKey = "LastClaimDate";
    public const string CoinsKey = "Coins";
    public const float requiredPlayTime = 600f;
    public const int Reward = 100;

    public void DailtTask2()
    {
        string today = Runtime.Current.Platform.LocalNow().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        if (Prefs.GetString(LastClaimDateKey, "") == today)
        {
            Log.Info("Daily task already claimed today!");
            return;
        }
        // Exactly 600 s already passes; 599.9 s does not.
        if (Prefs.GetFloat(PlayTimeKey, 0f) < requiredPlayTime)
        {
            Log.Info("Play for at least 10 minutes to claim the reward!");
            return;
        }
        Prefs.SetInt(CoinsKey, Prefs.GetInt(CoinsKey, 0) + Reward);
        Prefs.SetString(LastClaimDateKey, today);
        // TaskTimer adds to this same key and the PlayTimeTask rows read it, so a claim here also
        // sets their progress back to zero.
        Prefs.SetFloat(PlayTimeKey, 0f);
        Log.Info("Daily reward claimed! +100 Coins");
    }
}
