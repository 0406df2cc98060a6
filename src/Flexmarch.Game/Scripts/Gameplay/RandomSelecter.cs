namespace Flexmarch.Game;

/// <summary>Shows one of several alternative paths, each with the same chance, picked before the first frame.</summary>
public class RandomSelecter : Behaviour
{
    public GameObject[] Paths = [];

    protected override void Start()
    {
        if (Paths.Length == 0)
        {
            Log.Warning($"RandomSelecter on {GameObject.Name} has no paths to pick from.");
            return;
        }
        foreach (var path in Paths) path?.SetActive(false);
        Paths[GameRandom.Range(0, Paths.Length)]?.SetActive(true);
    }
}
