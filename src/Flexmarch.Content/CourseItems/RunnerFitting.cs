using Flexmarch.Game;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// What the runner needs for the brick walls: a solid volume in front of him tagged "WallDestroyer" (a brick it
/// hits drops out of its kinematic hold) and a wall blast that pushes the brick layer.
/// </summary>
public static class RunnerFitting
{
    public const string BlastVolumeName = "Wall Blast Volume";

    /// <summary>Names the brick layer in the running physics and fits <paramref name="player"/> (the object with the runner's body and <see cref="WallDestroyer"/>) once; a second call changes nothing.</summary>
    public static void Fit(GameObject player)
    {
        NameBrickLayer();
        if (player.Transform.Find(BlastVolumeName) is not null) return;
        var volume = new GameObject(BlastVolumeName, player.Transform) { Tag = "WallDestroyer", Layer = player.Layer };
        // As tall as the wall and wider than the runner, so the whole stretch of wall in front of him comes loose.
        volume.Transform.LocalPosition = new Vector3(0f, 1.4f, 0.35f);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.5f, 2.4f, 0.3f);
        box.Friction = 0f;
        var blast = player.GetComponent<WallDestroyer>();
        if (blast is not null) blast.affectedLayer = 1 << BrickWallBuilder.BrickLayer;
    }

    /// <summary>Gives the brick layer its name in the current runtime's physics.</summary>
    public static void NameBrickLayer()
    {
        if (LayerMask.LayerToName(BrickWallBuilder.BrickLayer).Length == 0)
            LayerMask.SetLayerName(BrickWallBuilder.BrickLayer, BrickWallBuilder.BrickLayerName);
    }
}
