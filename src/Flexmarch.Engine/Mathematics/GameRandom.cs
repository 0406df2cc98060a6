namespace Flexmarch.Engine;

/// <summary>
/// The game's uniform random numbers. Integer ranges exclude the upper bound; float ranges include both ends.
/// Seed it with <see cref="InitState"/> for repeatable runs.
/// </summary>
public static class GameRandom
{
    private static RandomSource S => Runtime.Current.Random;

    public static void InitState(int seed) => S.Seed(seed);

    /// <summary>An integer in [min, max); min itself when max ≤ min.</summary>
    public static int Range(int min, int max) => S.Range(min, max);

    /// <summary>A float in [min, max] (both ends included); order of the bounds does not matter.</summary>
    public static float Range(float min, float max) => S.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => S.Range(0f, 1f);
}
