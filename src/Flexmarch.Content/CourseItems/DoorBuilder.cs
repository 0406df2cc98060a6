using System.Globalization;
using Flexmarch.Game;
using static Flexmarch.Content.CourseItems.ItemParts;

namespace Flexmarch.Content.CourseItems;

/// <summary>
/// A pair of doors side by side across the track, linked to each other, each a frame with a see-through panel
/// that shows its amount in large figures: blue for a gain, red for a loss. The runner passes exactly one; both
/// then sink into the floor.
/// </summary>
public static class DoorBuilder
{
    public const float DoorWidth = 3.1f;
    public const float DoorHeight = 3f;
    private const float Gap = 0.2f;

    public static GameObject BuildPair(Transform parent, Vector3 localPosition, int left, int right)
    {
        var pair = new GameObject("Door Pair", parent);
        pair.Transform.LocalPosition = localPosition;
        float x = (DoorWidth + Gap) / 2f;
        var a = BuildDoor("Door Left", pair.Transform, new Vector3(-x, 0f, 0f), left);
        var b = BuildDoor("Door Right", pair.Transform, new Vector3(x, 0f, 0f), right);
        a.adjecentDoor = b;
        b.adjecentDoor = a;
        return pair;
    }

    /// <summary>The amount as the door shows it: "+10", "-5", "0" (plain ASCII signs: the shipped font has no minus sign).</summary>
    public static string Caption(int amount)
        => amount > 0 ? "+" + amount.ToString(CultureInfo.InvariantCulture)
            : amount < 0 ? "-" + (-(long)amount).ToString(CultureInfo.InvariantCulture)
            : "0";

    public static Door BuildDoor(string name, Transform parent, Vector3 localPosition, int amount)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        Trigger(go, new Vector3(DoorWidth, DoorHeight, 0.4f));
        var door = go.AddComponent<Door>();
        door.EffectName = Caption(amount);
        door.effectValue = amount;
        door.moveDistance = DoorHeight + 0.6f;
        door.moveDuration = 1f;

        var tint = amount >= 0 ? Hex("#2563eb") : Hex("#dc2626");
        var frame = amount >= 0 ? Hex("#1e3a8a") : Hex("#7f1d1d");
        float half = DoorWidth / 2f;
        for (int side = -1; side <= 1; side += 2)
            Block("Post", new Vector3(0.16f, DoorHeight, 0.2f), frame, go.Transform, new Vector3(side * (half - 0.08f), DoorHeight / 2f, 0f));
        Block("Beam", new Vector3(DoorWidth, 0.2f, 0.22f), frame, go.Transform, new Vector3(0f, DoorHeight - 0.1f, 0f));
        var panel = Block("Panel", new Vector3(DoorWidth - 0.32f, DoorHeight - 0.2f, 0.04f), tint.WithAlpha(0.45f), go.Transform, new Vector3(0f, (DoorHeight - 0.2f) / 2f, 0f));
        panel.GetComponent<MeshRenderer>()!.CastShadows = false;
        Label(Caption(amount), Color.White, 1.1f, go.Transform, new Vector3(0f, 1.9f, -0.08f));
        return door;
    }
}
