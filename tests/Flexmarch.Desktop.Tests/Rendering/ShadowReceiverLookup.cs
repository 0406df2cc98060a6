/*
 * Checks the grid that finds shadow receivers by x and z, comparing it with a brute-force scan
 * over the same boxes. A receiver may come back from the cell look-up Near or from the shared list
 * Wide, so callers need to consult both.
 */
using Flexmarch.Desktop.Rendering;

namespace Flexmarch.Desktop.Tests.Rendering;

public class ShadowReceiverLookup
{
    [Fact]
    public void EveryReceiverUnderAPointIsFoundNearIt()
    {
        // Boxes of every size around the origin (negative cells too) and points anywhere among them: a receiver
        // left out of the look-up would drop a shadow through the floor.
        var rng = new Random(7);
        // The fixed seed makes a failing box and point repeatable.
        var grid = new ReceiverGrid();
        var boxes = new List<(Vector3 Min, Vector3 Max)>();
        for (int i = 0; i < 300; i++)
        {
            var c = new Vector3(Next(rng, -60f, 60f), 0f, Next(rng, -60f, 300f));
            // Each tenth box may be up to 160 wide and each seventh up to 400 deep, mixing huge
            // receivers with small ones.
            var half = new Vector3(Next(rng, 0.05f, i % 10 == 0 ? 80f : 6f), 0.5f, Next(rng, 0.05f, i % 7 == 0 ? 200f : 6f));
            boxes.Add((c - half, c + half));
            grid.Add(i, c - half, c + half);
        }
        for (int p = 0; p < 2000; p++)
        {
            float x = Next(rng, -70f, 70f), z = Next(rng, -70f, 310f);
            var near = grid.Near(x, z);
            for (int i = 0; i < boxes.Count; i++)
            {
                var (min, max) = boxes[i];
                // Height is ignored and edges count as covered. Extra candidates are allowed; only
                // a missing one fails.
                if (x < min.X || x > max.X || z < min.Z || z > max.Z) continue;
                Assert.True(near.Contains(i) || grid.Wide.Contains(i), $"receiver {i} covers ({x}, {z}) but was not found there");
            }
        }
    }

    [Fact]
    public void ClearingForgetsLastFramesReceivers()
    {
        var grid = new ReceiverGrid();
        grid.Add(0, new Vector3(-1f, 0f, -1f), new Vector3(1f, 0f, 1f));
        grid.Add(1, new Vector3(-500f, 0f, -500f), new Vector3(500f, 0f, 500f));
        // Both stores must be emptied, or receivers from an earlier frame would linger.
        grid.Clear();
        Assert.Empty(grid.Near(0f, 0f));
        Assert.Empty(grid.Wide);
    }

    private static float Next(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
}
