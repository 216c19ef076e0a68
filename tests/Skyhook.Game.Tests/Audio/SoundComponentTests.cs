/*
 * Checks the two components that turn scene activity into sounds: ButtonSound, which reacts to
 * clicks and toggle changes, and SoundTrigger, which plays when called. Both reach the audio
 * manager set up by AudioStage, and the tests count the voices started under the catalogue names.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Audio;

public sealed class SoundComponentTests
{
    private static readonly AudioData[] Catalogue =
    [
        new(AudioStage.Clip("click", 0.05f)),
        new(AudioStage.Clip("step", 0.05f)),
    ];

    [Fact]
    public void Button_sound_plays_on_every_click_and_every_toggle_change()
    {
        using var stage = new AudioStage(sounds: Catalogue).Initialize();
        var control = new SceneObject("Control");
        var button = control.AddComponent<Button>();
        var toggle = control.AddComponent<Toggle>();
        // Added after the button and toggle, so both are already there for it, and a frame runs
        // before the first click.
        control.AddComponent<ButtonSound>();
        stage.Host.Frame();

        button.Click();
        button.Click();
        toggle.IsOn = true;
        toggle.IsOn = true;

        // Two clicks and one toggle change make 3; setting IsOn to true a second time changes
        // nothing and stays silent.
        Assert.Equal(3, AudioStage.VoicesOf("click").Count());
    }

    [Fact]
    public void Trigger_with_the_default_delay_plays_at_most_once_per_fifth_of_a_second_and_not_in_the_first_fifth()
    {
        using var stage = new AudioStage(sounds: Catalogue).Initialize();
        var trigger = new SceneObject("Trigger").AddComponent<SoundTrigger>();
        trigger.SoundName = "step";
        trigger.UseRepeatingDelay = true;
        var playTimes = new List<float>();

        for (var frame = 0; frame < 60; frame++)
        {
            // PlaySound is called on each frame and reports nothing here, so a rise in the voice
            // count is what marks a play.
            var before = AudioStage.VoicesOf("step").Count();
            trigger.PlaySound();
            if (AudioStage.VoicesOf("step").Count() > before)
                playTimes.Add(Time.GameTime);
            stage.Host.Frame();
        }

        // If a frame lasts 1/60 s, the loop covers one second: plays near 0.2, 0.4, 0.6 and 0.8 s,
        // with room for a fifth.
        Assert.InRange(playTimes.Count, 4, 5);
        Assert.True(playTimes[0] >= 0.2f, $"first play at {playTimes[0]}");
        // Zipping the list with itself shifted by one pairs each play with the next; the margin
        // absorbs float rounding.
        Assert.All(playTimes.Zip(playTimes.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.2f - 1e-4f));
    }

    [Fact]
    public void Trigger_without_the_delay_plays_on_every_call()
    {
        using var stage = new AudioStage(sounds: Catalogue).Initialize();
        var trigger = new SceneObject("Trigger").AddComponent<SoundTrigger>();
        trigger.SoundName = "step";

        trigger.PlaySound();
        trigger.PlaySound();

        Assert.Equal(2, AudioStage.VoicesOf("step").Count());
    }
}
