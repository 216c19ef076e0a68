/*
 * Checks that a recorded run can be written to a file, read back and replayed with the same
 * result, and that damaged or cut files are refused or played as far as they are whole. Most tests
 * let RecordedRun.Record write the file, then either replay it through RecordedRun.Replay or load
 * it with ReplayFile. The damage tests change the bytes in between, using offsets taken from the
 * header's length or from the loaded steps. The recording must be finished before its bytes are
 * read or altered.
 */
using System.Text;

namespace Skyhook.Engine.Tests.Replays;

/// <summary>
/// Recording is static, as is the random generator, so these tests share a collection with the
/// other engine tests and do not run beside them.
/// </summary>
[Collection("Engine")]
public sealed class RecordingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case works in a folder of its own.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("skyhook-recording-").FullName;

    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why calls to that class are
    /// written out in full.
    /// </summary>
    private string File => Path.Combine(_folder, "run.skyreplay");

    [Fact]
    public void A_recorded_run_fed_back_through_the_input_seam_is_seen_by_the_game_exactly_as_it_was_played()
    {
        var played = RecordedRun.Record(File);

        var (playback, replayed) = RecordedRun.Replay(File);

        Assert.Null(playback.Divergence);
        Assert.True(playback.IsDone);
        Assert.Equal(played, replayed);
        Assert.Equal(RecordedRun.Frames, playback.File.FrameCount);
        Assert.True(playback.File.EndedInOrder);
        Assert.False(playback.File.EndedEarly);
        // Equal notes alone would also pass if both runs had missed an input, so these lines prove
        // that the finger, wheel, gamepads, resize and focus loss really reached the game.
        Assert.Contains(played, line => line.Contains("touch3:Began", StringComparison.Ordinal));
        Assert.Contains(played, line => line.Contains("wheel=-1", StringComparison.Ordinal));
        Assert.Contains(played, line => line.Contains("pad1:RightFaceDown:LeftX=", StringComparison.Ordinal));
        Assert.Contains(played, line => line.Contains("pad3:RightTrigger=0.5", StringComparison.Ordinal));
        Assert.Contains(played, line => line.Contains("screen=640x360 full focus=False", StringComparison.Ordinal));
    }

    [Fact]
    public void A_replay_whose_play_drifts_from_its_recording_is_caught_at_the_frame_it_drifts()
    {
        RecordedRun.Record(File);

        // From frame 27 on the reader draws one more random number and adds it to its score. The
        // score is what StateCheck returns, so the input still matches and the state is what
        // differs.
        var (playback, _) = RecordedRun.Replay(File, driftFrom: 27);

        Assert.Equal(27, playback.Divergence?.Frame);
        Assert.Contains("state", playback.Divergence!.What, StringComparison.Ordinal);
        // The frame where the difference is found counts as played.
        Assert.Equal(27, playback.FramesPlayed);
    }

    [Fact]
    public void The_header_keeps_what_the_run_began_from_exactly_text_and_bytes_alike()
    {
        RecordedRun.Record(File);

        var header = ReplayFile.Load(File).Header;

        // Header reads Rand.State anew, and the run has drawn random numbers since recording
        // began, so the comparison below relies on the generator being back at its starting state.
        var expected = RecordedRun.Header();
        Assert.Equal(expected.Created, header.Created);
        Assert.Equal(7, header.Seed);
        Assert.Equal(expected.RandState, header.RandState);
        Assert.Equal("de_DE.UTF-8", header.Environment["LANG"]);
        Assert.True(header.Switch("autoplay"));
        Assert.False(header.Switch("playground"));
        Assert.Equal("{\"_currentLevelIdx\":1}"u8.ToArray(), header.File("session.json")!.Bytes);
        // These bytes are not valid UTF-8, so they would not survive being stored as text.
        Assert.Equal([0xff, 0x00, 0xfe], header.File("odd.bin")!.Bytes);
    }

    [Fact]
    public void A_frame_that_repeats_the_last_costs_a_few_bytes()
    {
        using (var host = new HeadlessHost())
        {
            var output = ReplayFileOutput.Create(File, RecordedRun.Header());
            Recording.Start(output);
            // Two frames go first, so the header and the cost of the first frame stay out of the
            // measurement.
            host.RunFrames(2);
            var before = new FileInfo(File).Length;
            host.RunFrames(600);
            var perFrame = (new FileInfo(File).Length - before) / 600.0;
            // The limit is an average: 600 unchanged frames may add at most 3600 bytes.
            Assert.True(perFrame <= 6, $"an unchanged frame took {perFrame} bytes");
        }
    }

    /// <summary>How a file that is not a whole, current replay reads: refused with why, or played to its last whole frame.</summary>
    [Theory]
    [InlineData("garbage", ReplayFault.NotAReplay)]
    [InlineData("empty", ReplayFault.NotAReplay)]
    [InlineData("header checksum", ReplayFault.NotAReplay)]
    [InlineData("other version", ReplayFault.OtherVersion)]
    [InlineData("other format", ReplayFault.OtherVersion)]
    [InlineData("torn frame in the middle", ReplayFault.Damaged)]
    [InlineData("byte changed in the middle", ReplayFault.Damaged)]
    [InlineData("spliced after the quit", ReplayFault.Damaged)]
    public void A_file_that_is_no_whole_replay_of_this_version_is_refused_with_why(string damage, ReplayFault fault)
    {
        RecordedRun.Record(File);
        var bytes = System.IO.File.ReadAllBytes(File);
        // The recorded steps begin right after the header. This offset holds only while the header
        // built here serialises to the same length as the one in the file.
        var start = RecordedRun.Header().ToBytes().Length;
        // Halfway through the steps, not the file: with a header of 200 bytes and 1000 in all,
        // this is 600.
        var middle = start + (bytes.Length - start) / 2;
        // The "other version" case serialises a whole new header, so the version is what is wrong
        // and not the checksum. "Other format" sets the byte right after the magic to 9, and the
        // last case appends all the recorded steps a second time.
        var damaged = damage switch
        {
            "garbage" => Encoding.UTF8.GetBytes("{\"version\":\"1.0.0\"} not a replay at all"),
            "empty" => [],
            "header checksum" => Changed(bytes, start - 1),
            "other version" => [.. RecordedRun.Header("0.9.0").ToBytes(), .. bytes[start..]],
            "other format" => Changed(bytes, ReplayHeader.Magic.Length, 9),
            "torn frame in the middle" => [.. bytes[..middle], .. bytes[(middle + 3)..]],
            "byte changed in the middle" => Changed(bytes, middle),
            _ => [.. bytes, .. bytes[start..]],
        };

        var problem = Assert.Throws<ReplayFileException>(() => ReplayFile.Parse(File, damaged));

        Assert.Equal(fault, problem.Fault);
        Assert.DoesNotContain('\n', problem.Message);
        // The message must name the running version, so the reader can see what the file was
        // compared with.
        if (fault == ReplayFault.OtherVersion)
            Assert.Contains(Application.Version, problem.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(40)]
    public void A_recording_cut_off_inside_its_last_frame_plays_to_the_frame_before_and_says_it_ended_early(int cut)
    {
        RecordedRun.Record(File);
        var whole = ReplayFile.Load(File);
        var bytes = System.IO.File.ReadAllBytes(File);
        // Cut into the last frame's group, as a kill during its write would.
        var lastFrame = whole.Steps.Last(step => step.Kind == RecordKind.Frame);
        // At least one byte of the frame is always dropped: if its group is 30 bytes long, a cut
        // of 40 keeps 29. Everything after it goes too, including the quit, so the run did not end
        // in order.
        System.IO.File.WriteAllBytes(File, bytes[..(lastFrame.GroupOffset + Math.Min(cut, lastFrame.GroupLength - 1))]);

        var (playback, _) = RecordedRun.Replay(File);

        Assert.True(playback.File.EndedEarly);
        Assert.False(playback.File.EndedInOrder);
        Assert.Equal(RecordedRun.Frames - 1, playback.File.FrameCount);
        Assert.Null(playback.Divergence);
        Assert.Equal(RecordedRun.Frames - 1, playback.FramesPlayed);
    }

    /// <summary>
    /// The two endings are not opposites: the quit was recorded, so the run ended in order, and the
    /// zeros after it still mark the file as ended early. Real steps after the quit count as damage
    /// instead.
    /// </summary>
    [Fact]
    public void Zeros_where_a_write_was_lost_after_the_last_whole_frame_read_as_a_recording_that_ended_early()
    {
        RecordedRun.Record(File);
        System.IO.File.WriteAllBytes(File, [.. System.IO.File.ReadAllBytes(File), .. new byte[300]]);

        var (playback, _) = RecordedRun.Replay(File);

        Assert.True(playback.File.EndedEarly);
        Assert.True(playback.File.EndedInOrder, "the quit before the zeros was left out");
        Assert.Equal(RecordedRun.Frames, playback.FramesPlayed);
        Assert.Null(playback.Divergence);
    }

    /// <summary>
    /// xUnit calls this after each test case, including one that failed.
    /// </summary>
    public void Dispose()
    {
        new HeadlessHost().Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Works on a copy, so the caller's bytes stay whole. Without a value the byte is XORed with a
    /// non-zero mask and so always changes, 0x00 becoming 0x5a; a given value is written as it is.
    /// </summary>
    private static byte[] Changed(byte[] bytes, int at, byte? to = null)
    {
        var copy = bytes.ToArray();
        copy[at] = to ?? (byte)(copy[at] ^ 0x5a);
        return copy;
    }
}
