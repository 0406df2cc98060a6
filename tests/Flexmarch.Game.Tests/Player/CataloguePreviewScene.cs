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
        Assert.Equal(8, shown.Length);
        Assert.Equal(4, shown.Count(c => c.blendshapes[0].GetBlendShapeWeight(0) == 100f));
        Assert.Equal(4, shown.Count(c => c.blendshapes[0].GetBlendShapeWeight(0) == 0f));
        Assert.Empty(host.Log.Lines(LogLevel.Error));
    }
}
