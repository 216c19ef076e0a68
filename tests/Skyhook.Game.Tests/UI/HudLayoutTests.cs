/*
 * Checks the HUD's geometry in pixels by driving a real HUD through the fixture. A test shows the
 * HUD, sets the window size and then reads the `ScreenRect` of the parts; the two layout theories
 * also run one frame before they measure. The remaining tests pin minimum sizes at one resolution
 * and the plate behind the start hint, which follows messages sent through `Translator`.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>The HUD fits landscape windows of several sizes and stays readable at 1280 x 720.</summary>
public sealed class HudLayoutTests : UiFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void Every_hud_part_lies_on_screen(int width, int height)
    {
        var hud = ShowHud();
        Screen.SetSize(width, height);
        Host.RunFrames(1);

        foreach (var part in (SceneObject[])[hud.BtnRestart.SceneObject, hud.BtnSettings.SceneObject, hud.TxtScore.SceneObject,
                     hud.DistanceProgress, hud.PlayerHealth, hud.BossHealth, hud.TxtTapToStart.SceneObject, hud.TxtBonus.SceneObject])
        {
            // The rectangle may touch the window's edge but not cross it: at 1280 wide, X 1200
            // with Width 80 passes because 1280 <= 1280.
            var rect = part.GetComponent<UiRect>()!.ScreenRect;
            Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.X + rect.Width <= width && rect.Y + rect.Height <= height,
                $"{part.Name} at {rect} leaves the {width}x{height} window");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void The_top_row_and_the_progress_bar_do_not_overlap(int width, int height)
    {
        var hud = ShowHud();
        Screen.SetSize(width, height);
        Host.RunFrames(1);
        // The score text's parent is measured instead of the text, so the area around the digits
        // counts as occupied too.
        var money = hud.TxtScore.Transform.Parent!.SceneObject;
        SceneObject[] parts = [money, hud.BossHealth, hud.BtnSettings.SceneObject, hud.BtnRestart.SceneObject, hud.DistanceProgress];

        for (var i = 0; i < parts.Length; i++)
        {
            // Starting at `i + 1` compares a pair once and never a part with itself, which would
            // always overlap; five parts give ten pairs.
            for (var j = i + 1; j < parts.Length; j++)
            {
                PixelRect a = parts[i].GetComponent<UiRect>()!.ScreenRect, b = parts[j].GetComponent<UiRect>()!.ScreenRect;
                // Strict comparisons let neighbours share an edge: a part ending at X 100 and one
                // starting at X 100 do not overlap, since 100 < 100 is false.
                var overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"{parts[i].Name} {a} and {parts[j].Name} {b} overlap at {width}x{height}");
            }
        }
    }

    [Fact]
    public void Texts_and_buttons_stay_large_enough_at_1280_by_720()
    {
        var hud = ShowHud();
        Screen.SetSize(1280, 720);
        // `FontSize` is in canvas units, so it is multiplied by the canvas scale to compare
        // on-screen pixels; the button's `ScreenRect` below needs no such step.
        var scale = hud.SceneObject.GetComponentInParent<Canvas>()!.ScaleFactor;

        Assert.True(hud.TxtTapToStart.FontSize * scale >= 60, "the hint reads from a distance");
        Assert.True(hud.TxtScore.FontSize * scale >= 32, "the money counter is readable");
        Assert.True(hud.BtnRestart.SceneObject.GetComponent<UiRect>()!.ScreenRect.Width >= 64, "the pause button is easy to hit");
    }

    [Fact]
    public void The_hint_shows_on_a_dark_translucent_plate_under_it_that_comes_and_goes_with_it()
    {
        var hud = ShowHud();
        Screen.SetSize(1280, 720);
        var plate = hud.Transform.FindDeep("HintBacking")!.SceneObject.GetComponent<Image>()!;
        var hint = hud.TxtTapToStart;
        // The hidden state is checked first, so the later check proves that the `Shoot` message
        // turned the plate on.
        Assert.False(plate.Enabled);

        Translator.Send(ScreenMessageProtocol.Shoot);
        Host.RunFrames(1);
        Assert.True(plate.Enabled);
        Assert.True(plate.Color.A is >= 0.4f and <= 0.7f && plate.Color.R + plate.Color.G + plate.Color.B < 0.6f, "the plate is dark and lets the scene show through");
        Assert.True(plate.Transform.GetSiblingIndex() < hint.Transform.GetSiblingIndex(), "the plate is drawn under the words");
        PixelRect p = plate.Rect.ScreenRect, h = hint.Rect.ScreenRect;
        // Containment is tested on all four sides and allows equal edges, so a plate exactly as
        // large as the hint still passes.
        Assert.True(p.X <= h.X && p.Y <= h.Y && p.X + p.Width >= h.X + h.Width && p.Y + p.Height >= h.Y + h.Height, $"the plate {p} holds the hint {h}");

        Translator.Send(ScreenMessageProtocol.Empty);
        Host.RunFrames(1);
        Assert.False(plate.Enabled);
    }
}
