using System.Collections;
using System.Globalization;

namespace Flexmarch.Game;

/// <summary>
/// The throw's distance track: <see cref="PlayerPreManager.MaxDistanceLevel"/> blocks laid one per frame from
/// <see cref="extensionStartPos"/>, the last one from <see cref="extensionEnd"/>; the distance upgrade opens blocks 0
/// to its level and the rest keep their walls. It measures the throw from the track's origin to the guy's hips
/// once they have come to rest.
/// </summary>
public class GenerateBlocks : Behaviour
{
    /// <summary>Seconds of game time after which a guy still twitching is measured where he is.</summary>
    public const float RestTimeout = 12f;

    /// <summary>Below this in every component of the hips' velocity the guy has come to rest.</summary>
    private const float RestSpeed = 0.001f;

    public ThrowGuy_ExtensionBlock? extension;
    public ThrowGuy_ExtensionBlock? extensionEnd;

    /// <summary>Where block 0 lies (its parent takes every block); the throw is measured from here.</summary>
    public Transform? extensionStartPos;

    /// <summary>From one block to the next.</summary>
    public Vector3 extraBarOffset = new(0f, 0f, 1f);

    public Ragdoll? guyRigidbody;

    public List<ThrowGuy_ExtensionBlock> extensions = new();

    [NotCopied] private Vector3 startPosition;

    protected override void Start()
    {
        StartRoutine(InstantiateExtraBar(PlayerPreManager.MaxDistanceLevel));
        if (guyRigidbody is { rbs.Length: > 0 }) startPosition = guyRigidbody.rbs[0].Position;
    }

    /// <summary>Lays <paramref name="count"/> blocks, one a frame, opening those the distance upgrade reaches.</summary>
    public IEnumerator InstantiateExtraBar(int count)
    {
        if (extensionStartPos is null) yield break;
        int level = PlayerPreManager.Distance_Level;
        for (int i = 0; i < count; i++)
        {
            var template = i + 1 == PlayerPreManager.MaxDistanceLevel ? extensionEnd : extension;
            if (template is null) yield break;
            var block = Instantiate(template, extensionStartPos.Position + extraBarOffset * i, extensionStartPos.Rotation, extensionStartPos.Parent);
            block.Initialize(i);
            if (level >= i) block.UnlockWall();
            extensions.Add(block);
            yield return null;
        }
    }

    /// <summary>
    /// Waits until the guy's hips have come to rest (or <see cref="RestTimeout"/> has passed, so a body that never
    /// settles cannot hold the level), then hands <paramref name="scoreAction"/> the distance in whole units.
    /// </summary>
    public IEnumerator WaitForScore(Action<int>? scoreAction)
    {
        if (guyRigidbody is not { rbs.Length: > 0 } || extensionStartPos is null) yield break;
        var hips = guyRigidbody.rbs[0];
        float until = Time.GameTime + RestTimeout;
        yield return new WaitUntil(() =>
        {
            var v = hips.Velocity;
            return (MathF.Abs(v.X) < RestSpeed && MathF.Abs(v.Y) < RestSpeed && MathF.Abs(v.Z) < RestSpeed) || Time.GameTime >= until;
        });
        float distance = Vector3.Distance(extensionStartPos.Position, hips.Position);
        Log.Info(distance.ToString(CultureInfo.InvariantCulture));
        scoreAction?.Invoke((int)distance);
    }
}
