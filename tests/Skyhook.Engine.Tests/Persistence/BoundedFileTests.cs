/*
 * Checks how BoundedFile answers for hostile entries, for files around the limit and for a path
 * where nothing exists. TryRead returns an outcome and hands out the bytes and a reason, and the
 * tests check that these agree: refused reads give no bytes. xUnit creates a new instance for each
 * case, so each works in its own temporary folder, which Dispose deletes after resetting the
 * engine's statics.
 */
using Skyhook.Tests.Shared;

namespace Skyhook.Engine.Tests.Persistence;

/// <summary>Whatever sits where a file is expected, the read returns at once, within its limit, with a reason.</summary>
[Collection("Engine")]
public sealed class BoundedFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-bounded-").FullName;

    private string FilePath => Path.Combine(_folder, "session.json");

    public void Dispose()
    {
        StaticReset.RunAll();
        Directory.Delete(_folder, recursive: true);
    }

    public static TheoryData<string> Hostile => HostileFile.All;

    [Theory]
    [MemberData(nameof(Hostile))]
    public async Task A_hostile_entry_is_refused_at_once_with_a_reason_and_nothing_read(string kind)
    {
        HostileFile.Make(kind, FilePath);

        // Runs as a task so that a read that blocks loses the race against the 10 second delay and
        // fails with a message, where a direct call would hang the test run.
        var read = Task.Run(() => (BoundedFile.TryRead(FilePath, 1 << 20, out var bytes, out var reason), bytes, reason));

        Assert.True(await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))) == read, $"reading {kind} blocked");
        var (outcome, bytes, reason) = await read;
        Assert.Empty(bytes);
        Assert.NotEqual(FileRead.Read, outcome);
        Assert.NotEqual(FileRead.Missing, outcome);
        Assert.NotEqual("", reason);
        Assert.DoesNotContain('\n', reason);
        // A folder holds what someone put there: it is never replaced. The rest may be replaced by the first save.
        Assert.Equal(kind is HostileFile.Folder or HostileFile.LinkToFolder ? FileRead.Unreadable : FileRead.Empty, outcome);
    }

    [Theory]
    [InlineData(1024, FileRead.Read, "")]
    [InlineData(1025, FileRead.Unreadable, "it holds 1025 bytes, more than the 1024 bytes it may")]
    [InlineData(3L << 30, FileRead.Unreadable, "it holds 3072 MiB, more than the 1024 bytes it may")]
    public void A_file_is_read_only_up_to_its_limit(long size, FileRead expected, string expectedReason)
    {
        // SetLength gives the file its size without writing the content. 1024 bytes equal the
        // limit and are read, 1025 are refused, and 3L << 30 is 3072 MiB, a length beyond the
        // range of int.
        using (var file = File.Create(FilePath))
            file.SetLength(size);
        var link = Path.Combine(_folder, "link.json");
        File.CreateSymbolicLink(link, FilePath);

        // A link must be judged by the size of its target, so both paths give the same outcome and
        // the same reason.
        foreach (var path in (string[])[FilePath, link])
        {
            Assert.Equal(expected, BoundedFile.TryRead(path, 1024, out var bytes, out var reason));
            Assert.Equal(expected == FileRead.Read ? size : 0, bytes.Length);
            Assert.Equal(expectedReason, reason);
        }
    }

    [Fact]
    public void A_missing_file_is_missing_and_reading_its_text_names_it()
    {
        Assert.Equal(FileRead.Missing, BoundedFile.TryRead(FilePath, 1024, out _, out _));

        // Where TryRead returns Missing as a value, ReadText throws, and the exception carries the
        // path.
        var fault = Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadText(FilePath, 1024));
        Assert.Equal(FilePath, fault.FileName);
    }
}
