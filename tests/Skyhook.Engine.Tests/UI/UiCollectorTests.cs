/*
 * Builds small canvases, runs UiCollector.Collect into a UiDrawList and checks the resulting
 * commands: their order, colour, fill, size in pixels and text. Collecting reads the state of the
 * scene at the moment of the call, so most tests set properties and collect without running a
 * frame. The button test is the exception, as its pressed look depends on input handled during a
 * frame.
 */
using System.Numerics;

namespace Skyhook.Engine.Tests.UI;

[Collection("Engine")]
public sealed class UiCollectorTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_each_hierarchy_depth_first()
    {
        using var host = new HeadlessHost();
        // The canvas with the higher sort order is created first, so creation order alone would
        // give the wrong sequence.
        var top = UiFixture.Canvas("Top", 10);
        var bottom = UiFixture.Canvas("Bottom", -1);
        var panel = UiFixture.Box(bottom, "Panel", 0, 0, 100, 100);
        panel.AddComponent<Image>().Color = Color.Red;
        UiFixture.Box(panel.Transform, "Child", 0, 0, 10, 10).AddComponent<Image>().Color = Color.Green;
        UiFixture.Box(bottom, "Sibling", 0, 0, 10, 10).AddComponent<Text>().Value = "after";
        UiFixture.Box(top, "Over", 0, 0, 10, 10).AddComponent<Image>().Color = Color.Blue;
        UiFixture.Box(bottom, "Hidden", 0, 0, 10, 10).SetActive(false);
        UiFixture.Box(bottom, "Off", 0, 0, 10, 10).AddComponent<Image>().Enabled = false;
        // A text without characters yields no command, like the disabled image before it.
        UiFixture.Box(bottom, "Empty", 0, 0, 10, 10).AddComponent<Text>();

        var list = new UiDrawList();
        UiCollector.Collect(list);

        // Red, green, text, blue: a parent comes before its child, the child before the parent's
        // next sibling, and the whole lower canvas before the upper one. White is the text's
        // untouched default colour.
        Assert.Equal(
            [(UiDrawKind.Image, Color.Red), (UiDrawKind.Image, Color.Green), (UiDrawKind.Text, Color.White), (UiDrawKind.Image, Color.Blue)],
            list.Commands.Select(c => (c.Kind, c.Color)));
    }

    [Fact]
    public void Nested_groups_multiply_alpha_into_the_colour()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var window = UiFixture.Box(canvas, "Window", 0, 0, 100, 100);
        window.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var panel = UiFixture.Box(window.Transform, "Panel", 0, 0, 100, 100);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.AddComponent<Image>().Color = new Color(1, 1, 1, 0.8f);
        var faded = UiFixture.Box(canvas, "Faded", 0, 0, 10, 10);
        // An alpha of 0 removes the image from the list altogether, which is why a single command
        // is expected below.
        faded.AddComponent<CanvasGroup>().Alpha = 0f;
        faded.AddComponent<Image>();

        var list = new UiDrawList();
        UiCollector.Collect(list);

        var command = Assert.Single(list.Commands);
        // The image's own alpha is multiplied by both groups: 0.8 x 0.5 x 0.5 = 0.2. AlphaAt
        // covers the groups only, which gives 0.25.
        Assert.Equal(0.2f, command.Color.A, 5);
        Assert.Equal(0.25f, CanvasGroup.AlphaAt(panel.Transform), 5);
    }

    /// <summary>
    /// Values outside the range go to the nearer end, and NaN, which no comparison would catch as
    /// too low or too high, becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        using var host = new HeadlessHost();
        var bar = UiFixture.Box(UiFixture.Canvas(), "Bar", 0, 0, 100, 10).AddComponent<Image>();
        bar.FillMethod = FillMethod.Vertical;
        bar.FillOrigin = 1;
        bar.FillAmount = set;
        var group = bar.SceneObject.AddComponent<CanvasGroup>();
        // The same input also goes through the group's alpha, which has to follow the same limits.
        group.Alpha = set;

        var list = new UiDrawList();
        UiCollector.Collect(list);

        Assert.Equal(expected, bar.FillAmount);
        Assert.Equal(expected, group.Alpha);
        // At 0 the group is fully transparent and there may be no command to index, so the draw
        // list is checked for visible cases only.
        if (expected > 0f)
            Assert.Equal((FillMethod.Vertical, expected, 1), (list.Commands[0].Fill, list.Commands[0].FillAmount, list.Commands[0].FillOrigin));
    }

    [Fact]
    public void Shapes_and_text_sizes_are_scaled_into_pixels()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(540, 960);
        var canvas = UiFixture.Canvas();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // The screen is half the reference in both directions, so the scale is 0.5 whatever the
        // match setting. The card's 100, 100, 400, 200 become 50, 50, 200, 100, its radius 24
        // becomes 12, and the font size 48 becomes 24.
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        UiFixture.Box(canvas, "Card", 100, 100, 400, 200).AddComponent<Image>().Sprite = Sprite.Rounded(24);
        var label = UiFixture.Box(canvas, "Label", 0, 0, 400, 100).AddComponent<Text>();
        label.Value = "Level Completed";
        label.FontSize = 48;
        label.Alignment = TextAlignment.MiddleCenter;

        var list = new UiDrawList();
        UiCollector.Collect(list);

        var card = list.Commands[0];
        Assert.Equal((50f, 50f, 200f, 100f, SpriteShape.RoundedRectangle, 12f), (card.X, card.Y, card.Width, card.Height, card.Shape, card.CornerRadius));
        var text = list.Commands[1];
        Assert.Equal(("Level Completed", 24, TextAlignment.MiddleCenter), (text.Text.ToString(), text.FontSize, text.Alignment));
    }

    [Fact]
    public void Button_tints_its_image_while_pressed_and_while_disabled()
    {
        using var host = new HeadlessHost();
        var (button, _) = UiFixture.ClickableBox(UiFixture.Canvas(), "Pause", 0, 0, 100, 100);
        var list = new UiDrawList();
        // Collects again into the same list on each call and returns the first command's colour,
        // so each call shows the button as it is at that moment.
        Color Drawn()
        {
            UiCollector.Collect(list);
            return list.Commands[0].Color;
        }

        host.Press(50, 50);
        host.Frame();
        var pressed = Drawn();
        host.Release();
        host.Frame();
        var released = Drawn();
        button.Interactable = false;

        // Drawn runs here after the button was disabled, with no frame in between, so the disabled
        // tint has to apply at once.
        Assert.Equal((button.PressedColor, Color.White, button.DisabledColor), (pressed, released, Drawn()));
    }
}
