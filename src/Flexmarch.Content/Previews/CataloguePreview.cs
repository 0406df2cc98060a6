using Flexmarch.Content.Player;
using Flexmarch.Game;

namespace Flexmarch.Content.Previews;

/// <summary>
/// Preview scene "CataloguePreview" (--scene CataloguePreview): every catalogue character twice, thin in the back
/// row and fully muscular in the front row, facing the camera and running in place with the blend the game gives
/// that size; each column's shop portrait on a board behind it, and names and prices along the top.
/// </summary>
public static class CataloguePreview
{
    public const string SceneName = "CataloguePreview";

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = new GameObject("Main Camera");
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 40f;
        cam.Background = new Color(0.62f, 0.8f, 0.95f);
        var rows = CharacterCatalogueContent.For(Runtime.Current).characterDataSets;
        // Four columns fill the portrait window from this distance; a longer catalogue steps the camera back.
        var target = new Vector3(0f, 0.9f, -0.6f);
        float back = Math.Max(1f, (rows.Count + 0.6f) / 4.6f);
        camera.Transform.Position = target + (new Vector3(0f, 6.6f, -13f) - target) * back;
        camera.Transform.LookAt(target);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Intensity = 1.05f;
        sun.Transform.Rotation = GameMath.LookRotation(new Vector3(0.35f, -0.8f, 0.55f), Vector3.UnitY);
        var fill = new GameObject("Ambient").AddComponent<Light>();
        fill.Kind = LightKind.Ambient;
        fill.Color = new Color(0.52f, 0.55f, 0.62f);
        Primitives.CreateObject("Floor", Primitives.Plane(new Vector2(20f, 20f)), new Color(0.78f, 0.8f, 0.76f));

        var canvas = UI.CreateCanvas("Portraits");
        float labelWidth = Math.Min(250f, 1080f / rows.Count - 8f);
        for (int i = 0; i < rows.Count; i++)
        {
            var template = rows[i].character!;
            // The host mirrors x: the first character stands on the left of the picture.
            float x = i * 1.25f - (rows.Count - 1) / 2f * 1.25f;
            Place(template, new Vector3(x, 0f, 0f), 0f);
            Place(template, new Vector3(x, 0f, -2.8f), 100f);
            PortraitBoard(template, new Vector3(x, 2.7f, 1.2f));

            float column = (i + 0.5f) / rows.Count;
            var caption = rows[i].cost == 0 ? "FREE" : rows[i].cost + " COINS";
            var label = UI.CreateLabel(template.characterName + " Name", canvas.Transform, template.characterName + "\n" + caption, 34f * labelWidth / 250f, new Color(0.11f, 0.12f, 0.2f));
            label.RectTransform.Place(new Vector2(column, 1f), new Vector2(0f, -60f), new Vector2(labelWidth, 100f));
        }
    }

    /// <summary>The portrait on an unlit square standing upright, facing the camera.</summary>
    private static void PortraitBoard(CharacterRef template, Vector3 position)
    {
        var board = Primitives.CreateObject(template.characterName + " Portrait", Primitives.Plane(new Vector2(1f, 1f)), Color.White);
        board.Transform.Position = position;
        board.Transform.Rotation = GameMath.Euler(-90f, 0f, 0f);
        var material = board.GetComponent<MeshRenderer>()!.SharedMaterial!;
        material.MainTexture = template.characterImage;
        // The plane's texture runs bottom-up once stood upright: flip it so the head is at the top.
        material.MainTextureScale = new Vector2(1f, -1f);
        material.MainTextureOffset = new Vector2(0f, 1f);
        material.Unlit = true;
    }

    private static void Place(CharacterRef template, Vector3 position, float muscle)
    {
        // Turned round to face the camera, which looks along +z.
        var character = EngineObject.Instantiate(template, position, GameMath.Euler(0f, 180f, 0f));
        character.HandleBlendshapeRaw(muscle);
        // Full speed: 1 is the thin run, 2 the fully muscular one (the game's blend for sizes up to 25 and from 75).
        character.animator!.SetFloat(PlayerAnimatorController.Blend, 1f + Math.Clamp((muscle - 25f) / 50f, 0f, 1f));
    }
}
