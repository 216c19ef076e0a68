using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// The shipped TTF, rasterised once per pixel size in use (a font scaled from another size blurs). Covers
/// ASCII, Latin-1 and Latin Extended-A, Cyrillic, and the dashes, quotes, arrows (‹ ›) and stars the texts use.
/// Without the file, Raylib's built-in font stands in.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public static readonly string DefaultPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf");

    private static readonly int[] Codepoints = BuildCodepoints();
    private static readonly int[] CoarseSizes = [16, 24, 32, 48, 64, 96, 128, 160];
    private readonly Dictionary<int, Font> _fonts = [];
    private readonly string _path;
    private readonly bool _available;

    public FontCache(string path)
    {
        _path = path;
        _available = File.Exists(path);
        if (!_available)
            Log.Warning($"Font not found at {path}; using Raylib's built-in font");
    }

    /// <summary>Rounds a wanted size to one of a few steps so that free-scaling text does not load a font per frame.</summary>
    public static int Snap(float pixels)
    {
        var size = (int)MathF.Round(Math.Clamp(pixels, 6f, 160f));
        return size <= 32 ? size : size / 4 * 4;
    }

    /// <summary>The smallest of a few font sizes that is at least <paramref name="pixels"/>: for text drawn scaled.</summary>
    public static int SnapCoarse(float pixels)
    {
        foreach (var size in CoarseSizes)
        {
            if (size >= pixels)
                return size;
        }
        return CoarseSizes[^1];
    }

    public Font Get(int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (_fonts.TryGetValue(pixelSize, out var font))
            return font;
        font = _available ? Raylib.LoadFontEx(_path, pixelSize, Codepoints, Codepoints.Length) : Raylib.GetFontDefault();
        if (_available)
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[pixelSize] = font;
        return font;
    }

    public void Dispose()
    {
        if (_available)
        {
            foreach (var font in _fonts.Values)
                Raylib.UnloadFont(font);
        }
        _fonts.Clear();
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        for (var c = 0x400; c < 0x460; c++)
            list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2605, 0x2606]);
        return [.. list];
    }
}
