/*
 * Checks statistical and local properties of Noise.Perlin, not pinned values, except on
 * whole-number coordinates, where the result must be exactly 0.5. Grid supplies the sample points
 * for the range and smoothness tests.
 */
namespace Skyhook.Engine.Tests.Maths;

public sealed class NoiseTests
{
    private static IEnumerable<(float X, float Y)> Grid(float from, float to, float step)
    {
        for (var x = from; x <= to; x += step)
            for (var y = from; y <= to; y += step)
                yield return (x, y);
    }

    [Fact]
    public void Stays_within_zero_to_one_and_uses_most_of_it()
    {
        // A step of 0.37 lands at varying places inside the cells; a whole-number step would meet
        // just the constant 0.5.
        var values = Grid(-40f, 40f, 0.37f).Select(p => Noise.Perlin(p.X, p.Y)).ToArray();
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.True(values.Min() < 0.2f && values.Max() > 0.8f, $"range {values.Min()}..{values.Max()}");
        Assert.InRange(values.Average(), 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -7f)]
    [InlineData(-256f, 1000f)]
    public void Is_one_half_on_lattice_points(float x, float y) => Assert.Equal(0.5f, Noise.Perlin(x, y));

    [Fact]
    public void Is_smooth_across_cell_edges_and_varies_within_cells()
    {
        // Steps of 0.5 hit cell edges exactly, so the small offsets below cross into the
        // neighbouring cell. A change under 0.005 over 0.001 allows a slope of at most 5.
        foreach (var (x, y) in Grid(-5f, 5f, 0.5f))
        {
            var here = Noise.Perlin(x, y);
            Assert.True(MathF.Abs(Noise.Perlin(x + 1e-3f, y) - here) < 5e-3f, $"jump at ({x}, {y})");
            Assert.True(MathF.Abs(Noise.Perlin(x, y - 1e-3f) - here) < 5e-3f, $"jump at ({x}, {y})");
        }
        Assert.NotEqual(Noise.Perlin(0.3f, 0.6f), Noise.Perlin(1.3f, 0.6f));
        Assert.NotEqual(Noise.Perlin(0.3f, 0.6f), Noise.Perlin(0.6f, 0.3f));
    }
}
