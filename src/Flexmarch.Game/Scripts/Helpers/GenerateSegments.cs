namespace Flexmarch.Game;

/// <summary>Lays a list of templates side by side, 8 units apart along x, for looking them over.</summary>
public class GenerateSegments : Behaviour
{
    public GameObject?[] segments = Array.Empty<GameObject?>();

    [Command("Generate")]
    public void GenerateSegment()
    {
        for (int i = 0; i < segments.Length; i++)
        {
            var template = segments[i];
            if (!EngineObject.IsAlive(template)) continue;
            Instantiate(template, Transform.Position + new Vector3(8f * i, 0f, 0f), Quaternion.Identity);
        }
    }
}
