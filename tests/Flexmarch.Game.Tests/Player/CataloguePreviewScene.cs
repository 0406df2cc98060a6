/*
 * Loads the character preview scene in a headless host, lets it run for half a second, and checks
 * the figures it built and that no error was logged.
 */
using Flexmarch.Content.Previews;
using Flexmarch.Game;

namespace Flexmarch.Game.Tests.Player;

public class CataloguePreviewScene
{
    [Fact]
    public void ThePreviewShowsEveryCharacterThinAndMuscular()
    {
        var host = new HeadlessHost();
        Flexmarch.Content.GameContent.RegisterScenes(host.Runtime);
        host.Load(CataloguePreview.SceneName);
        host.Advance(0.5);
        var shown = GameObject.FindObjectsOfType<CharacterRef>();
        int characters = Flexmarch.Content.Player.CharacterCatalogueContent.Entries.Count;
        Assert.Equal(2 * characters, shown.Length);
        // The two counts add up to the total above, so no figure's first mesh has a weight between
        // 0 and 100.
        Assert.Equal(characters, shown.Count(c => c.blendshapes[0].GetBlendShapeWeight(0) == 100f));
        Assert.Equal(characters, shown.Count(c => c.blendshapes[0].GetBlendShapeWeight(0) == 0f));
        Assert.Empty(host.Log.Lines(LogLevel.Error));
    }
}
