namespace Flexmarch.Game;

/// <summary>
/// Adds the game time that passes while the game runs to "PlayTime", every frame; the first copy is kept across
/// scene loads and later copies destroy their own object. At quit the play time goes back to 0 and is saved.
/// </summary>
public class TaskTimer : Behaviour
{
    public const string PlayTimeKey = "PlayTime";

    private static TaskTimer? instance;

    public float sessionStartTime;

    protected override void Awake()
    {
        if (IsAlive(instance))
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => sessionStartTime = Time.GameTime;

    protected override void Update()
    {
        if (!ReferenceEquals(instance, this)) return;
        float now = Time.GameTime;
        Prefs.SetFloat(PlayTimeKey, Prefs.GetFloat(PlayTimeKey, 0f) + (now - sessionStartTime));
        sessionStartTime = now;
    }

    protected override void OnApplicationQuit()
    {
        if (!ReferenceEquals(instance, this)) return;
        Prefs.SetFloat(PlayTimeKey, 0f);
        Prefs.Save();
    }

    internal static void ResetStatics() => instance = null;
}
