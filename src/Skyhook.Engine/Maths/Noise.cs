namespace Skyhook.Engine;

/// <summary>
/// Classic 2D gradient (Perlin) noise. The lattice hashes through a permutation of 0..255 shuffled once from a
/// fixed seed by our own generator, so the noise field is the same on every run and every machine.
/// </summary>
public static class Noise
{
    private const int PermutationSeed = 1717;

    // Eight gradients: the four diagonals and the four axes. With them the raw noise spans exactly [-1, 1].
    private static readonly float[] GradientX = [1f, -1f, 1f, -1f, 1f, -1f, 0f, 0f];
    private static readonly float[] GradientY = [1f, 1f, -1f, -1f, 0f, 0f, 1f, -1f];

    private static readonly int[] Permutation = BuildPermutation();

    /// <summary>Smooth noise in [0, 1]; exactly 0.5 on every integer lattice point.</summary>
    public static float Perlin(float x, float y)
    {
        var floorX = MathF.Floor(x);
        var floorY = MathF.Floor(y);
        var cellX = (int)floorX & 255;
        var cellY = (int)floorY & 255;
        var fx = x - floorX;
        var fy = y - floorY;

        var bottom = Lerp(Corner(cellX, cellY, fx, fy), Corner(cellX + 1, cellY, fx - 1f, fy), Fade(fx));
        var top = Lerp(Corner(cellX, cellY + 1, fx, fy - 1f), Corner(cellX + 1, cellY + 1, fx - 1f, fy - 1f), Fade(fx));
        var raw = Lerp(bottom, top, Fade(fy));
        return Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);
    }

    private static float Corner(int cellX, int cellY, float dx, float dy)
    {
        var gradient = Permutation[Permutation[cellX] + cellY] & 7;
        return GradientX[gradient] * dx + GradientY[gradient] * dy;
    }

    /// <summary>6t^5 - 15t^4 + 10t^3: flat first and second derivatives at the cell edges.</summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static int[] BuildPermutation()
    {
        var shuffled = new int[256];
        for (var i = 0; i < shuffled.Length; i++)
            shuffled[i] = i;
        var random = new RandomSequence(PermutationSeed);
        for (var i = shuffled.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        // Doubled so that Permutation[cell] + cell + 1 never needs wrapping.
        var doubled = new int[512];
        for (var i = 0; i < doubled.Length; i++)
            doubled[i] = shuffled[i & 255];
        return doubled;
    }
}
