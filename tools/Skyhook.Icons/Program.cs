/*
 * Takes one output folder and writes the icon there as separate PNGs, an .ico and an .icns. Main
 * draws each size through Emblem and PngFile, lets IconFiles pack the results, and saves them with
 * Write. The exit code is 0 on success, 1 on a file error and 2 on wrong usage.
 */
namespace Skyhook.Icons;

/// <summary>
/// Draws the application icon, the game's emblem, and writes it for every desktop: OUT/hicolor/NxN/apps/skyhook.png
/// at the sizes Linux desktops ask for, OUT/skyhook.ico for Windows and OUT/skyhook.icns for macOS. Needs no display.
/// </summary>
public static class Program
{
    private static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];
    private static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Skyhook.Icons OUTPUT_FOLDER");
            return 2;
        }
        var pngs = new Dictionary<int, byte[]>();
        // Keeps each encoded size, so 256, which all three outputs use, is drawn once; 1024 is
        // drawn only for the .icns.
        byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = PngFile.Encode(Emblem.Draw(size), size, size);
        try
        {
            foreach (var size in PngSizes)
                Write(Path.Combine(args[0], "hicolor", $"{size}x{size}", "apps", "skyhook.png"), Png(size));
            Write(Path.Combine(args[0], "skyhook.ico"), IconFiles.Ico([.. IcoSizes.Select(size => (size, Png(size)))]));
            Write(Path.Combine(args[0], "skyhook.icns"), IconFiles.Icns([.. IcnsEntries.Select(e => (e.Type, Png(e.Size)))]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Skyhook.Icons: {e.Message}");
            return 1;
        }
        return 0;
    }

    private static void Write(string path, byte[] bytes)
    {
        // Creates missing parent folders and accepts existing ones; an existing file is
        // overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Console.WriteLine(path);
    }
}
