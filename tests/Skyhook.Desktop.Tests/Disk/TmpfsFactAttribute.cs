namespace Skyhook.Desktop.Tests.Disk;

/// <summary>A test that mounts a small tmpfs: skipped, saying why, where mounting is not permitted.</summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    public TmpfsFactAttribute()
    {
        if (SmallDisk.Problem is { } problem)
            Skip = problem;
    }
}
