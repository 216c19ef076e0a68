/*
 * Launches the game at each pairing of window shape and UI scale and measures the laid-out
 * rectangles of its UI. One test takes the HUD and compares the parts that share a moment pair by
 * pair; the other shows every screen and window found in the resources and checks each page
 * against the screen and its panel. Both gather graphics with Graphics, which walks the tree
 * through Descendants and leaves out the layers that move during play. Failure messages name the
 * graphic, the shape and the scale.
 */
using System.Reflection;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using Sources.UI;

namespace Skyhook.Game.Tests.UI;

/// <summary>
/// Every window shape the game meets (4:3, 16:10, 16:9, 21:9 and portrait 9:16) at the smallest, the default and the
/// largest UI scale: each part of the HUD, each screen and each window, every page of it, lies on the screen, a
/// window's parts lie inside its panel, and the HUD's parts that can show together never overlap.
/// </summary>
public sealed class ScreenShapeLayoutTests
{
    /// <summary>
    /// Half a pixel of slack for rounding in the layout. It is applied leniently both ways: a part
    /// may stick out of its frame by this much, and two parts may overlap by this much.
    /// </summary>
    private const float Tolerance = 0.5f;

    /// <summary>
    /// Five shapes at three scales make fifteen cases for each test.
    /// </summary>
    public static TheoryData<string, int, int, float> Shapes()
    {
        var data = new TheoryData<string, int, int, float>();
        foreach (var (shape, width, height) in new[] { ("4:3", 960, 720), ("16:10", 1280, 800), ("16:9", 1280, 720), ("21:9", 1680, 720), ("9:16", 720, 1280) })
        {
            foreach (var scale in new[] { DisplaySettings.MinUiScale, 1f, DisplaySettings.MaxUiScale })
                data.Add(shape, width, height, scale);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_hud_lies_on_screen_and_its_parts_that_show_together_never_overlap(string shape, int width, int height, float uiScale)
    {
        using var host = Launched(width, height, uiScale);
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        var where = $"at {shape} ({width}x{height}, UI {uiScale:P0})";

        // Hidden graphics are measured too, so a part that shows only later in play is caught
        // here.
        foreach (var graphic in Graphics(hud.Transform, skip: DynamicLayers(hud)))
            AssertInside(graphic, ScreenRect(width, height), $"{Path(graphic)} {where}");

        foreach (var (moment, parts) in Moments(hud))
        {
            // Starting j after i compares each pair once and never a part with itself.
            for (var i = 0; i < parts.Length; i++)
            {
                // All parts of the moment are passed along, so the graphics of a part nested in
                // another do not stretch the outer one's extent.
                var a = Extent(parts[i], parts);
                for (var j = i + 1; j < parts.Length; j++)
                {
                    var b = Extent(parts[j], parts);
                    Assert.False(Overlap(a, b), $"{moment}: {parts[i].Name} {a} and {parts[j].Name} {b} overlap {where}");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_screen_and_window_and_each_page_lies_on_screen_with_its_parts_inside_its_panel(string shape, int width, int height, float uiScale)
    {
        using var host = Launched(width, height, uiScale);
        var where = $"at {shape} ({width}x{height}, UI {uiScale:P0})";
        // The list is read from the resources, so a new screen or window template is tested
        // without a change here.
        var names = Resources.Names.Where(static n => n.StartsWith("UI/Screens/", StringComparison.Ordinal) || n.StartsWith("UI/Windows/", StringComparison.Ordinal)).Order().ToList();
        // Guards against a list that is empty or incomplete, with which the loop below would pass
        // without testing these windows.
        foreach (var window in (string[])["Settings", "Controls", "Shop", "Levels", "CampaignComplete", "Menu", "QuitConfirm", "Pause"])
            Assert.Contains("UI/Windows/Window" + window, names);

        foreach (var name in names)
        {
            var control = Show(host, name);
            var pages = 1;
            // Only the settings window is paged; any other control goes through the loop once, as
            // page 0.
            if (control is WindowSettings settings)
            {
                // The controls page must be one of the pages, or the loop would never show it.
                Assert.Contains(settings.Pages, p => p.Rows == settings.ControlsPage.SceneObject);
                pages = settings.Pages.Count;
            }
            for (var page = 0; page < pages; page++)
            {
                if (control is WindowSettings paged)
                {
                    paged.ShowPage(page);
                    // A frame is run so that the new page is laid out before it is measured.
                    host.RunFrames(1);
                }
                var root = ((Component)control).Transform;
                foreach (var graphic in Graphics(root, skip: control is ScreenGame hud ? DynamicLayers(hud) : []))
                    AssertInside(graphic, ScreenRect(width, height), $"{name} page {page}: {Path(graphic)} {where}");
                // Panels are found by name; a control without one is checked against the screen
                // only.
                foreach (var panel in Descendants(root).Where(static t => t.SceneObject.Name == "Panel"))
                {
                    var outline = panel.SceneObject.GetComponent<UiRect>()!.ScreenRect;
                    foreach (var graphic in Graphics(panel, skip: []))
                        AssertInside(graphic, outline, $"{name} page {page}: {Path(graphic)} leaves its panel {where}");
                }
            }
            // The window is closed before the next is shown, so that windows do not pile up over
            // the run.
            Hide(host, control);
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The scale and size are set after the
    /// launch, so the UI is already built and has to adapt; the wait and two more frames let the
    /// first screen finish appearing and the layout settle.
    /// </summary>
    private static HeadlessHost Launched(int width, int height, float uiScale)
    {
        var host = GameHost.Launched();
        Canvas.UiScale = uiScale;
        Screen.SetSize(width, height);
        Assert.True(host.RunUntil(() => Sources.Game.UI.CurrentScreen is { } s && s.IsActive() && !s.IsAnimated(), 300));
        host.RunFrames(2);
        return host;
    }

    /// <summary>The HUD's parts by the moments they show in together.</summary>
    private static IEnumerable<(string Moment, SceneObject[] Parts)> Moments(ScreenGame hud)
    {
        var t = hud.Transform;
        SceneObject Part(string name) => t.FindDeep(name)!.SceneObject;
        // These four show in each moment, so they are checked against the parts of all five.
        SceneObject[] always = [Part("Money"), hud.TxtStage.SceneObject, hud.BtnRestart.SceneObject, hud.BtnSettings.SceneObject];
        var gain = Part("GainPlace");
        var note = Part("GainNotePlace");
        var hint = Part("HintBacking");
        var top = Part("BannerTopPlace");
        var low = Part("BannerLowPlace");
        var player = hud.PlayerHealth;
        var progress = hud.DistanceProgress;
        // Only parts listed in the same moment are compared. The boss bar may thus share its place
        // with the distance bar while playing, but not once the stage is won, where both are
        // listed.
        yield return ("waiting", [.. always, progress, hud.StartTutorial, hud.BtnPlayground!.SceneObject, hud.BtnLevels!.SceneObject, hud.BtnShop!.SceneObject, hud.ControlsHint, top]);
        yield return ("playing", [.. always, progress, gain, note, hint, top, player]);
        yield return ("boss", [.. always, hud.BossHealth, gain, note, hint, top, player]);
        // The bonus moment uses the banner's low place, unlike the three before it, which use the
        // top one.
        yield return ("bonus", [.. always, progress, gain, note, low, player]);
        yield return ("won", [.. always, progress, hud.BossHealth, gain, note, player, Part("WinBanner")]);
    }

    /// <summary>Layers whose parts move during play (coins in flight, catch warnings, the aim's sight on its target): placed by their own code, not by the layout.</summary>
    private static Transform[] DynamicLayers(ScreenGame hud) =>
        [hud.Transform.FindDeep("CoinPops")!, hud.Transform.FindDeep("ReachWarning")!, hud.Transform.FindDeep("AimSight")!];

    /// <summary>A part's own rectangle joined with what it draws, leaving out the other parts inside it.</summary>
    private static PixelRect Extent(SceneObject part, SceneObject[] others)
    {
        // Starts from the part's own rectangle and grows it by each graphic: a part from x 10 to
        // 50 whose text reaches 60 ends up 50 wide. With nothing drawn, the own rectangle is the
        // result.
        var rect = part.GetComponent<UiRect>()!.ScreenRect;
        var skip = others.Where(o => o != part).Select(static o => o.Transform).ToArray();
        foreach (var graphic in Graphics(part.Transform, skip))
        {
            var g = graphic.Rect.ScreenRect;
            var (x, y) = (MathF.Min(rect.X, g.X), MathF.Min(rect.Y, g.Y));
            rect = new PixelRect(x, y, MathF.Max(rect.XMax, g.XMax) - x, MathF.Max(rect.YMax, g.YMax) - y);
        }
        return rect;
    }

    /// <summary>Every image and text under <paramref name="root"/>, shown or not (a hidden one may show later), except under <paramref name="skip"/>.</summary>
    private static IEnumerable<Graphic> Graphics(Transform root, Transform[] skip)
    {
        foreach (var node in Descendants(root))
        {
            // The whole chain of ancestors is searched, so everything at any depth below a skipped
            // node is left out as well.
            if (skip.Any(s => IsUnder(node, s)))
                continue;
            foreach (var graphic in node.SceneObject.GetComponents<Graphic>())
            {
                // A graphic of zero size whose anchors coincide covers no area and is passed over.
                // With anchors apart it stretches with its parent, so a zero size difference there
                // still means a real rectangle.
                if (graphic.Rect.SizeDelta != System.Numerics.Vector2.Zero || graphic.Rect.AnchorMin != graphic.Rect.AnchorMax)
                    yield return graphic;
            }
        }
    }

    /// <summary>The transform and all below it that are shown with it: a page or window part switched off stays out.</summary>
    private static IEnumerable<Transform> Descendants(Transform root)
    {
        yield return root;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            // Only an inactive node whose name ends in "Page" is cut off with all below it; other
            // inactive nodes are still walked. The root is returned without this check.
            if (!child.SceneObject.ActiveSelf && IsPage(child))
                continue;
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    private static bool IsPage(Transform node) => node.SceneObject.Name.EndsWith("Page", StringComparison.Ordinal);

    private static bool IsUnder(Transform node, Transform ancestor)
    {
        // The walk starts at the node itself, so a skipped layer counts as lying under itself.
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Shows a control whose type is known only by its resource name: "UI/Windows/WindowShop" gives
    /// the type name "WindowShop". Single throws unless exactly one type in the assembly has that
    /// name, so templates and classes must be named alike.
    /// </summary>
    private static IControl Show(HeadlessHost host, string name)
    {
        var shortName = name[(name.LastIndexOf('/') + 1)..];
        var type = typeof(ModuleUi).Assembly.GetTypes().Single(t => t.Name == shortName);
        // Empty parameter types select the overload without arguments, which is then closed over
        // the type found. An exception thrown inside Show arrives wrapped in a
        // TargetInvocationException.
        var show = typeof(ModuleUi).GetMethod(nameof(ModuleUi.Show), Type.EmptyTypes)!.MakeGenericMethod(type);
        var control = (IControl)show.Invoke(Sources.Game.UI, null)!;
        Assert.True(host.RunUntil(() => control.IsActive() && !control.IsAnimated(), 120), $"{name} did not finish showing");
        host.RunFrames(1);
        return control;
    }

    private static void Hide(HeadlessHost host, IControl control)
    {
        // Only windows are hidden; a screen stays until the next screen replaces it.
        if (control is IWindow window)
        {
            Sources.Game.UI.Hide(window);
            Assert.True(host.RunUntil(() => !control.IsActive(), 120));
        }
    }

    private static PixelRect ScreenRect(int width, int height) => new(0f, 0f, width, height);

    private static void AssertInside(Graphic graphic, PixelRect outer, string what) => AssertInside(graphic.Rect.ScreenRect, outer, what);

    /// <summary>
    /// All four edges are compared, each with the slack; a rectangle that lies exactly on the frame
    /// is inside.
    /// </summary>
    private static void AssertInside(PixelRect inner, PixelRect outer, string what) =>
        Assert.True(inner.X >= outer.X - Tolerance && inner.Y >= outer.Y - Tolerance && inner.XMax <= outer.XMax + Tolerance && inner.YMax <= outer.YMax + Tolerance,
            $"{what}: {inner} is not inside {outer}");

    /// <summary>
    /// Touching edges do not count. If a ends at 100.4 and b begins at 100, then 100 &lt; 99.9 is
    /// false and they pass as separate.
    /// </summary>
    private static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.XMax - Tolerance && b.X < a.XMax - Tolerance && a.Y < b.YMax - Tolerance && b.Y < a.YMax - Tolerance;

    /// <summary>
    /// Names are put in front while climbing to the root, so they read from the top down; the last
    /// four are enough to find the graphic.
    /// </summary>
    private static string Path(Graphic graphic)
    {
        var names = new List<string>();
        for (var n = graphic.Transform; n is not null; n = n.Parent)
            names.Insert(0, n.SceneObject.Name);
        return string.Join('/', names.TakeLast(4));
    }
}
