using Raylib_cs;

namespace Skyhook.Desktop.Tests;

/// <summary>A test that plays through a real sound device: skipped, saying why, on a machine without one.</summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> DeviceAvailable = new(Probe);

    public AudioDeviceFactAttribute()
    {
        if (!DeviceAvailable.Value)
            Skip = "No sound device on this machine";
    }

    /// <summary>Opens the native audio only where a card or a sound server may exist, as the game itself does.</summary>
    private static bool Probe()
    {
        if (!RaylibAudioDevice.SoundOutputMayExist())
            return false;
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
            Raylib.CloseAudioDevice();
        return ready;
    }
}
