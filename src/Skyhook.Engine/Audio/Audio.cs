namespace Skyhook.Engine;

/// <summary>The sound device in use. The host sets its backend at start-up; until then sounds go to a headless recorder.</summary>
public static class Audio
{
    private static IAudioDevice _device = new HeadlessAudioDevice();

    static Audio() => StaticReset.Register(Reset);

    public static IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static void Reset() => _device = new HeadlessAudioDevice();
}
