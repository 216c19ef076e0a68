using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>The player's fullscreen choice comes back on the next run; a flag wins for its run without being kept.</summary>
[Collection("Engine")]
public sealed class FullscreenPreferenceTests
{
    [Fact]
    public void A_change_is_kept_for_the_next_run_and_a_flag_overrides_it_without_being_kept()
    {
        using (new EngineScope())
        {
            Assert.False(FullscreenPreference.Initial(null));
            Screen.FullScreen = FullscreenPreference.Initial(null);
            FullscreenPreference.KeepChanges();
            Screen.FullScreen = true;

            Assert.True(FullscreenPreference.Initial(null));
            Assert.False(FullscreenPreference.Initial(false));
            Assert.True(FullscreenPreference.Initial(true));
            Assert.Equal(1, Preferences.GetInt(FullscreenPreference.Key));
            Screen.FullScreen = false;
            Assert.Equal(0, Preferences.GetInt(FullscreenPreference.Key));
        }
    }
}
