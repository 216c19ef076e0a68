namespace Skyhook.Bench;

/// <summary>Finds the repository the benchmark was built from, for benchmarks that run its scripts.</summary>
internal static class Repository
{
    public static string Root()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Skyhook.slnx")))
            folder = folder.Parent ?? throw new InvalidOperationException("The benchmark runs outside the repository");
        return folder.FullName;
    }
}
