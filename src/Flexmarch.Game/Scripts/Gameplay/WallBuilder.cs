namespace Flexmarch.Game;

/// <summary>
/// Lays a brick wall before its first frame: <see cref="height"/> rows of <see cref="width"/> bricks from the
/// builder's position upwards, odd rows shifted half a brick to the right, each brick a child of the builder with
/// one material drawn from <see cref="brickMaterials"/>.
/// </summary>
public class WallBuilder : Behaviour
{
    public GameObject? brickPrefab;

    /// <summary>Bricks per row.</summary>
    public int width = 5;

    /// <summary>Rows.</summary>
    public int height = 5;

    /// <summary>Horizontal spacing of the bricks, in world units.</summary>
    public float brickWidth = 1f;

    /// <summary>Vertical spacing of the rows, in world units.</summary>
    public float brickHeight = 0.5f;

    /// <summary>The materials a brick can get, each with equal chance.</summary>
    public List<Material> brickMaterials = new();

    protected override void Start() => BuildWall();

    /// <summary>
    /// Lays the bricks; without a brick template or without materials it logs an error and lays none. Row r,
    /// column c stands at (x0 + o + brickWidth × c, y + brickHeight × r, z) with x0 = x − brickWidth × width / 2 and
    /// o = brickWidth / 2 in odd rows.
    /// </summary>
    public void BuildWall()
    {
        if (brickPrefab is null)
        {
            Log.Error("Brick Prefab is not assigned!");
            return;
        }
        if (brickMaterials.Count == 0)
        {
            Log.Error("No materials assigned! Add materials in the Inspector.");
            return;
        }
        var p = Transform.Position;
        float x0 = p.X - brickWidth * width * 0.5f;
        for (int r = 0; r < height; r++)
        {
            float offset = r % 2 == 1 ? brickWidth * 0.5f : 0f;
            for (int c = 0; c < width; c++)
            {
                var position = new Vector3(x0 + offset + brickWidth * c, p.Y + brickHeight * r, p.Z);
                var brick = Instantiate(brickPrefab, position, Quaternion.Identity, Transform);
                Paint(brick, brickMaterials[GameRandom.Range(0, brickMaterials.Count)]);
            }
        }
    }

    private static void Paint(GameObject brick, Material material)
    {
        var renderers = brick.GetComponentsInChildren<Renderer>(true);
        if (renderers.Length == 0)
        {
            Log.Warning("No Renderer found on the brick or its children!");
            return;
        }
        for (int i = 0; i < renderers.Length; i++) renderers[i].SharedMaterial = material;
    }
}
