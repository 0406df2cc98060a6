using Flexmarch.Game;

namespace Flexmarch.Game.Tests.SpecialAreas;

/// <summary>Trigger volumes for the area tests: an axis-aligned box centred where asked.</summary>
internal static class AreaVolumes
{
    public static T Add<T>(Vector3 center, Vector3 size) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>Teleports the runner; the trigger pass sees the new place at the next fixed step.</summary>
    public static void PutRunnerAt(Player.PlayerFixture f, Vector3 position) => f.Player.Transform.Position = position;
}
