/*
 * ShowNotification clones the prefab under the parent, fills in its label and hands the clone to
 * the FadeOut routine, which destroys it at the end. Each notice has its own routine, so several
 * can be on screen at once.
 */
using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>A pick-up notice: "{item} ({value})", green for a gain and red otherwise, that fades out after a moment.</summary>
public class CollectibleNotificationUI : Behaviour
{
    public static readonly Color Gain = new(0f, 1f, 0f, 1f);
    public static readonly Color Loss = new(1f, 0f, 0f, 1f);

    public GameObject notificationPrefab = null!;
    public Transform notificationParent = null!;
    public float fadeDuration = 1.5f;

    public void ShowNotification(string itemName, float effectValue)
    {
        var notice = Instantiate(notificationPrefab, notificationParent);
        notice.SetActive(true);
        var group = notice.GetComponent<CanvasGroup>()!;
        if (notice.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", itemName, effectValue);
            // Zero is not a gain and shows in red.
            label.Color = effectValue > 0f ? Gain : Loss;
        }
        StartRoutine(FadeOut(notice, group));
    }

    private IEnumerator FadeOut(GameObject notice, CanvasGroup group)
    {
        // This is the wait at full opacity, not the fade, which takes a fixed second: at 1.5 the
        // notice goes after about 2.5 s.
        yield return new WaitForSeconds(fadeDuration);
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            elapsed += Time.DeltaTime;
            group.Alpha = 1f - Math.Clamp(elapsed / 1f, 0f, 1f);
            yield return null;
        }
        Destroy(notice);
    }
}
