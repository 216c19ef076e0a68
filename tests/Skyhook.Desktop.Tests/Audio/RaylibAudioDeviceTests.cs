using System.Diagnostics;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

[Collection("Engine")]
public sealed class RaylibAudioDeviceTests
{
    [Fact]
    public void Without_a_sound_card_one_line_is_logged_and_the_headless_device_stays()
    {
        using var host = new HeadlessHost();
        var headless = Audio.Device;

        using var device = RaylibAudioDevice.Install();

        if (device == null)
        {
            Assert.Same(headless, Audio.Device);
            Assert.Equal([RaylibAudioDevice.NoDeviceMessage], host.Log.Lines);
        }
        else
        {
            Assert.Same(device, Audio.Device);
            Assert.Empty(host.Log.Lines);
        }
    }
}
