/*
 * Showing the object spawns burstCount clones of the prefab, each with its own random size, path
 * and tween sequence. The sequence holds all of a piece's later life: it grows, settles, drifts
 * while fading, and is destroyed on completion.
 */
namespace Flexmarch.Game;

/// <summary>
/// A burst of confetti each time it is shown: pieces pop in across the top half of the canvas, drift down in a
/// wave while fading, and are gone after 0.25 s plus <see cref="animationDuration"/>.
/// </summary>
public class UIConfetti : Behaviour
{
    public Transform confettiParent = null!;
    public GameObject confettiPrefab = null!;
    public Texture[] confettiSprites = [];
    public int burstCount = 30;
    public float animationDuration = 1.5f;

    protected override void OnEnable() => SpawnConfetti();

    public void SpawnConfetti()
    {
        for (int i = 0; i < burstCount; i++) SpawnPiece();
    }

    private void SpawnPiece()
    {
        var piece = Instantiate(confettiPrefab, confettiParent);
        piece.SetActive(true);
        var image = piece.GetComponent<Image>()!;
        if (confettiSprites.Length > 0) image.Sprite = confettiSprites[GameRandom.Range(0, confettiSprites.Length)];
        var rect = piece.GetComponent<RectTransform>()!;
        // Centred anchors make the positions below offsets from the parent's middle.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        piece.Transform.LocalScale = Vector3.Zero;
        float e = GameRandom.Range(0.2f, 0.5f);

        var canvas = confettiParent.GetComponent<RectTransform>()?.Canvas;
        var size = canvas is not null ? canvas.Size : new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        float x0 = GameRandom.Range(-size.X / 2f, size.X / 2f);
        // On a canvas 1920 high this gives 480 to 960 above the middle, which is the top quarter.
        float y0 = GameRandom.Range(size.Y / 4f, size.Y / 2f);
        float y1 = y0 - GameRandom.Range(300f, 500f);
        float a = GameRandom.Range(30f, 60f);
        float f = GameRandom.Range(2f, 4f);
        rect.AnchoredPosition = new Vector2(x0, y0);

        // Progress of the drift, from 0 to 1; each piece captures its own copy.
        float u = 0f;
        // Append runs the steps in turn (0.15 s, then 0.1 s), while Join starts the fade together
        // with the drift. The sine makes f sideways swings of up to a units as v goes from 0 to 1.
        Tweens.Sequence()
            .Append(piece.Transform.Scale(1.2f * e, 0.15f).SetEase(Ease.OutQuad))
            .Append(piece.Transform.Scale(e, 0.1f).SetEase(Ease.InBounce))
            .Append(Tweens.To(() => u, v =>
            {
                u = v;
                rect.AnchoredPosition = new Vector2(x0 + a * MathF.Sin(2f * MathF.PI * f * v), y0 + Math.Clamp(v, 0f, 1f) * (y1 - y0));
            }, 1f, animationDuration))
            .Join(image.Fade(0f, animationDuration).SetEase(Ease.InQuad))
            .OnComplete(() => Destroy(piece));
    }
}
