using System.Numerics;

namespace Skyhook.Engine.Tests.Replays;

/// <summary>
/// A small run played on the headless host with every kind of input a frame can carry, recorded to a file: varying
/// time steps (whole microseconds and not), whole and fractional pointer positions, buttons, keys, the wheel, a
/// finger, gamepads in two slots that come and go, a screen resize and fullscreen, a focus loss and the quit.
/// </summary>
internal static class RecordedRun
{
    public const int Frames = 60;

    /// <summary>Records the run into <paramref name="file"/>; returns what the game saw.</summary>
    public static List<string> Record(string file)
    {
        using var host = new HeadlessHost();
        var reader = Make();
        Recording.StateCheck = () => reader.Score;
        Recording.Start(ReplayFileOutput.Create(file, Header()));
        Vector2? wheel = null;
        Touch? finger = null;
        InputFeed.Script = () =>
        {
            if (wheel is { } w)
                InputFeed.SetScroll(w);
            if (finger is { } f)
                InputFeed.AddTouch(f);
        };
        host.Start();
        for (var frame = 1; frame <= Frames; frame++)
        {
            host.FrameSeconds = frame switch
            {
                < 10 => 1f / 60f,
                < 20 => (float)(16_712 / 1e6),
                < 30 => 0.0173913f,
                _ => 1f / 30f,
            };
            wheel = frame == 12 ? new Vector2(0f, -1f) : null;
            finger = frame is 14 or 15 ? new Touch(3, new Vector2(10.5f, 20f), Vector2.Zero, frame == 14 ? TouchPhase.Began : TouchPhase.Ended) : null;
            if (frame == 5)
                host.Press(100f, 200f);
            if (frame == 8)
                host.MovePointer(101.25f, 199.5f);
            if (frame == 11)
                host.Release();
            if (frame == 16)
                host.HoldKey(Key.A);
            if (frame == 18)
                host.ReleaseKey(Key.A);
            if (frame == 20)
                host.HoldSecondary();
            if (frame == 22)
                Screen.SetSize(640, 360);
            if (frame == 24)
                Screen.FullScreen = true;
            if (frame == 25)
                host.ConnectGamepad(1);
            if (frame == 26)
                host.HoldPadButton(GamepadButton.RightFaceDown, 1);
            if (frame is >= 27 and < 33)
                host.SetPadAxis(GamepadAxis.LeftX, -0.1f * frame + 2.71f, 1);
            if (frame == 28)
                host.ConnectGamepad(3);
            if (frame == 29)
                host.SetPadAxis(GamepadAxis.RightTrigger, 0.5f, 3);
            if (frame == 34)
                host.DisconnectGamepad(1);
            if (frame == 30)
                host.SetFocus(false);
            if (frame == 31)
                host.SetFocus(true);
            host.Frame();
        }
        host.Quit();
        return reader.Notes;
    }

    /// <summary>Plays <paramref name="file"/> back in a fresh engine state, with a reader that drifts from a frame on if asked.</summary>
    public static (ReplayPlayback Playback, List<string> Notes) Replay(string file, int driftFrom = int.MaxValue)
    {
        using var host = new HeadlessHost();
        var reader = Make();
        reader.DriftFrom = driftFrom;
        Recording.StateCheck = () => reader.Score;
        var playback = new ReplayPlayback(ReplayFile.Load(file));
        playback.Begin();
        host.Start();
        while (playback.Step(host.Renderer))
        {
        }
        return (playback, reader.Notes);
    }

    public static ReplayHeader Header(string version = "") => new()
    {
        GameVersion = version.Length > 0 ? version : Application.Version,
        Created = new DateTime(2025, 6, 1, 12, 0, 0, DateTimeKind.Utc),
        Seed = 7,
        RandState = Rand.State,
        Files = [new ReplayStartFile("session.json", "{\"_currentLevelIdx\":1}"u8.ToArray()), new ReplayStartFile("odd.bin", [0xff, 0x00, 0xfe])],
        Environment = new Dictionary<string, string> { ["LANG"] = "de_DE.UTF-8" },
        Switches = new Dictionary<string, bool> { ["autoplay"] = true },
    };

    private static InputReader Make() => new SceneObject("reader").AddComponent<InputReader>();
}
