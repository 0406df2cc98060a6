using System.Collections;

namespace Flexmarch.Game;

/// <summary>
/// Asks once for a store review. Every start counts one ("RateUs_LevelCount"); from the fifth on it runs the
/// in-app review (request, then launch). A launched review, or the store page opened when either step fails,
/// sets "RateUs_ReviewShown" and ends all counting for good. A flow cut short by leaving the scene leaves the
/// flag unset, so the next start asks again.
/// </summary>
public class RateUsManager : Behaviour
{
    public const string LevelCountKey = "RateUs_LevelCount";
    public const string ReviewShownKey = "RateUs_ReviewShown";
    public const int TriggerLevelCount = 5;
    public const string PackageId = "com.quillora.Flexmarch";

    /// <summary>The store's web host, a setting (scene data fills it in); only a bare host name is accepted.</summary>
    public string storeHost = "";

    private IReviewManager? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    protected override void Start() => OnLevelCompleted();

    /// <summary>One counting step: counts this start and, from the fifth, runs the review flow.</summary>
    public void OnLevelCompleted()
    {
        if (Prefs.GetInt(ReviewShownKey, 0) == 1) return;
        int count = Prefs.GetInt(LevelCountKey, 0) + 1;
        Prefs.SetInt(LevelCountKey, count);
        Prefs.Save();
        if (count >= TriggerLevelCount) StartRoutine(RequestAndLaunchReview());
    }

    private IEnumerator RequestAndLaunchReview()
    {
        _reviewManager = Runtime.Current.Platform.Review.CreateManager();
        var request = _reviewManager.RequestReviewFlow();
        yield return request;
        if (request.Error != ReviewErrorCode.NoError || request.Result is null)
        {
            Log.Warning("RequestReviewFlow failed: " + request.Error);
            OpenPlayStorePage();
            yield break;
        }

        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return launch;
        if (launch.Error != ReviewErrorCode.NoError)
        {
            Log.Warning("LaunchReviewFlow failed: " + launch.Error);
            OpenPlayStorePage();
        }
        else
        {
            Log.Info("In-app review launched successfully.");
            Prefs.SetInt(ReviewShownKey, 1);
            Prefs.Save();
        }
        _playReviewInfo = null;
    }

    private void OpenPlayStorePage()
    {
        if (StorePageAddress(storeHost) is { } address) Application.OpenUrl(address);
        else Log.Warning($"No store page to open: the store host setting \"{storeHost}\" is not a host name.");
        Prefs.SetInt(ReviewShownKey, 1);
        Prefs.Save();
    }

    /// <summary>The game's page on the store at <paramref name="host"/>, or null when the setting is not a bare host name.</summary>
    public static string? StorePageAddress(string host)
    {
        if (string.IsNullOrWhiteSpace(host) || Uri.CheckHostName(host) != UriHostNameType.Dns) return null;
        return $"https://{host}/store/apps/details?id={PackageId}";
    }
}
