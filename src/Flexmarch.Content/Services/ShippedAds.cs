namespace Flexmarch.Content.Services;

/// <summary>The game's own advertisements, which the simulated mediation fills its units from.</summary>
public static class ShippedAds
{
    public static readonly IReadOnlyList<AdCreative> All =
    [
        new("IRON ORBIT", "A space gym in your pocket.\nLift moons, bench planets.", new Color(0.42f, 0.22f, 0.72f)),
        new("SNACK STACK", "Tower of treats.\nHow high can you go?", new Color(0.90f, 0.42f, 0.18f)),
        new("PUDDLE JUMP", "One frog. A thousand lily pads.\nTap to hop.", new Color(0.14f, 0.60f, 0.52f)),
    ];
}
