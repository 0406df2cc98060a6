/*
 * Checks how WallBuilder lays a wall of bricks and when a single brick comes loose. The helpers
 * make a kinematic brick template and a builder whose fields are filled in before the first frame,
 * because the wall is laid when that frame runs. The tests then read the bricks as children of the
 * builder, in order from the bottom row up, or shoot balls at them and look at which body has
 * stopped being kinematic.
 */
using Flexmarch.Game;
using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.CourseItems;

public class BrickLayout
{
    private static GameObject BrickTemplate(bool withRenderer = true)
    {
        var root = GameObject.CreateTemplate("Brick");
        var body = root.AddComponent<Rigidbody>();
        // Kinematic is the resting state: a brick holds its place in the wall until something
        // clears this flag.
        body.IsKinematic = true;
        root.AddComponent<BoxCollider>().Size = new Vector3(0.95f, 0.45f, 0.5f);
        root.AddComponent<Brick>();
        // Leaving the renderer out gives a brick that cannot take a material, which is the case
        // the builder reports.
        if (withRenderer)
        {
            var look = new GameObject("Look", root.Transform);
            look.AddComponent<MeshFilter>().Mesh = Primitives.Box(new Vector3(0.95f, 0.45f, 0.5f));
            look.AddComponent<MeshRenderer>();
        }
        return root;
    }

    private static WallBuilder Builder(Vector3 at, GameObject? template, int materials)
    {
        var builder = new GameObject("Builder").AddComponent<WallBuilder>();
        builder.Transform.Position = at;
        builder.brickPrefab = template;
        // The materials are separate objects with different colours, so the set in the wall test
        // can tell them apart.
        for (int i = 0; i < materials; i++) builder.brickMaterials.Add(new Material { Color = new Color(i, 0, 0, 1) });
        return builder;
    }

    [Fact]
    public void TheDefaultWallIsTwentyFiveBricksInFiveStaggeredRowsEachWithOneOfTheMaterials()
    {
        var host = CoreFixture.NewGame();
        var p = new Vector3(1f, 0.25f, 7f);
        var builder = Builder(p, BrickTemplate(), 3);
        host.Frame();

        Assert.Equal(25, builder.Transform.ChildCount);
        var used = new HashSet<Material>();
        for (int r = 0; r < 5; r++)
        {
            // Even rows start half the wall's width to the left and odd rows half a brick further
            // right: with X = 1 they start at -1.5 and -1.
            float start = r % 2 == 0 ? p.X - 2.5f : p.X - 2f;
            for (int c = 0; c < 5; c++)
            {
                // Bricks are added row by row, so row 2, column 3 is child 13.
                var brick = builder.Transform.GetChild(r * 5 + c);
                var at = brick.Position;
                Assert.Equal(start + c, at.X, 4);
                Assert.Equal(p.Y + 0.5f * r, at.Y, 4);
                Assert.Equal(p.Z, at.Z, 4);
                Assert.Equal(Quaternion.Identity, brick.Rotation);
                var material = brick.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!;
                Assert.Contains(material, builder.brickMaterials);
                used.Add(material);
                Assert.True(brick.GetComponent<Rigidbody>()!.IsKinematic);
            }
        }
        // Asking for two of the three leaves room for a random draw that misses one material.
        Assert.True(used.Count >= 2, "25 draws from three materials use more than one");
    }

    [Fact]
    public void WithoutATemplateOrMaterialsTheBuilderLaysNothingAndABrickWithoutRenderersIsReported()
    {
        var host = CoreFixture.NewGame();
        var noTemplate = Builder(Vector3.Zero, null, 2);
        var noMaterials = Builder(Vector3.Zero, BrickTemplate(), 0);
        var bare = Builder(new Vector3(0, 0, 20), BrickTemplate(withRenderer: false), 1);
        // The size can still be changed here because nothing is laid until the frame below.
        bare.width = 2;
        bare.height = 1;
        host.Frame();

        Assert.Equal(0, noTemplate.Transform.ChildCount);
        Assert.Equal(0, noMaterials.Transform.ChildCount);
        Assert.True(host.Log.Contains("Brick Prefab is not assigned!", LogLevel.Error));
        Assert.True(host.Log.Contains("No materials assigned! Add materials in the Inspector.", LogLevel.Error));
        Assert.Equal(2, bare.Transform.ChildCount);
        // Each of the two bricks is reported once, yet both are laid: a missing renderer costs the
        // material, not the brick.
        Assert.Equal(2, host.Log.Count("No Renderer found on the brick or its children!"));
    }

    [Fact]
    public void ABrickFallsOnlyWhenTheWallBlastHitsIt()
    {
        var host = CoreFixture.NewGame();
        var builder = Builder(new Vector3(0f, 0.25f, 4f), BrickTemplate(), 1);
        builder.width = 2;
        builder.height = 1;
        host.Frame();
        var left = builder.Transform.GetChild(0).GetComponent<Rigidbody>()!;   // x = -1
        var right = builder.Transform.GetChild(1).GetComponent<Rigidbody>()!;  // x = 0

        // A ball covers the 2.45 units to a brick's face (from 1 to 4, less 0.25 half depth and
        // 0.3 radius) in about 0.41 seconds at speed 6, well inside the one second advanced. Its
        // 0.3 radius keeps it clear of the neighbouring brick.
        GameObject Ball(string name, float x)
        {
            var ball = new GameObject(name);
            ball.Transform.Position = new Vector3(x, 0.25f, 1f);
            var rb = ball.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            ball.AddComponent<SphereCollider>().Radius = 0.3f;
            rb.Velocity = new Vector3(0f, 0f, 6f);
            return ball;
        }

        // The untagged ball hits the left brick just as hard as the tagged one hits the right, so
        // the tag is the one difference between them.
        Ball("Stray", -1f);
        Ball("Blast", 0f).Tag = "WallDestroyer";
        host.Advance(1);

        Assert.True(left.IsKinematic);
        Assert.False(right.IsKinematic);
    }
}
