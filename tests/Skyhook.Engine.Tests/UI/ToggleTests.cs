/*
 * Checks when a Toggle raises its change event and how its checkmark follows the state, through
 * property sets, a silent set and taps.
 */
namespace Skyhook.Engine.Tests.UI;

[Collection("Engine")]
public sealed class ToggleTests
{
    [Fact]
    public void Value_changed_is_raised_on_a_change_only()
    {
        using var host = new HeadlessHost();
        var box = UiFixture.Box(UiFixture.Canvas(), "Sound", 0, 0, 100, 100);
        box.AddComponent<Image>();
        var check = UiFixture.Box(box.Transform, "Check", 0, 0, 10, 10).AddComponent<Image>();
        check.RaycastTarget = false;
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var raised = new List<bool>();
        toggle.OnValueChanged += raised.Add;

        // The toggle starts off, so this raises nothing.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        // Turns it off silently, yet the checkmark still hides. The next tap raises the second
        // true; the last tap is ignored.
        toggle.SetIsOnWithoutNotify(false);
        var checkShownWhenOff = check.Enabled;
        host.Tap(50, 50);
        toggle.Interactable = false;
        host.Tap(50, 50);

        Assert.Equal([true, true], raised);
        Assert.True(toggle.IsOn);
        Assert.False(checkShownWhenOff);
        Assert.True(check.Enabled);
    }
}
