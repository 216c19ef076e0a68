using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>
/// "UI/Windows/WindowSettings": a row of tabs under the title, each showing a page, over "Controls overlay" and
/// "Close". The general page holds the sound and music switches, three volume sliders and the language buttons (one
/// per table of the "Localization" asset, named in its own language); the display and accessibility pages are built
/// in their own files, the Controls page, which lists the bindings, in its own template. The panel shrinks to fit a
/// small or narrow screen.
/// </summary>
internal static partial class WindowSettingsTemplate
{
    public const string Name = "UI/Windows/WindowSettings";

    private const float PanelWidth = 1300f;
    private const float PanelHeight = 1000f;
    private const float RowHeight = 92f;
    private const float FirstRowY = -280f;
    private const float ControlX = 640f;
    private const float ControlWidth = 600f;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Color Track = new(0f, 0f, 0f, 0.55f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowSettings");
        // Clear but solid to the pointer: nothing under the window takes a click while it is open.
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(PanelWidth, PanelHeight));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, new(0.5f, 1f), new(0f, -30f), new(1000f, 100f), new(0.5f, 1f));
        UiKit.Localized(title.Transform, "ui_settings", 72, UiKit.Accent);

        var general = UiKit.Stretched("GeneralPage", p).Transform;
        var sound = Toggle(Row(general, 0, "SoundRow", "settings_sound"));
        var music = Toggle(Row(general, 1, "MusicRow", "settings_music"));
        var master = Slider(Row(general, 2, "MasterVolumeRow", "settings_master_volume"));
        var musicVolume = Slider(Row(general, 3, "MusicVolumeRow", "settings_music_volume"));
        var effects = Slider(Row(general, 4, "EffectsVolumeRow", "settings_effects_volume"));
        var languages = LanguageButtons(Row(general, 5, "LanguageRow", "settings_language"));
        var display = DisplayPage(p);
        var access = AccessibilityPage(p);
        var bindings = BindingsPageTemplate.Build(p);
        var pages = Tabs(p, ("settings_tab_general", general.SceneObject), ("settings_tab_display", display.Page),
            ("settings_tab_accessibility", access.Page), ("settings_page_controls", bindings.SceneObject));

        var controls = UiKit.Button("BtnControls", p, new(0.5f, 0f), new(-230f, 50f), new(420f, 120f), "settings_controls");
        var close = UiKit.Button("BtnClose", p, new(0.5f, 0f), new(230f, 50f), new(420f, 120f), "ui_close");
        foreach (var button in (Button[])[controls, close])
            button.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);

        UiKit.Focus(root, sound);
        root.AddComponent(new WindowSettings
        {
            BtnClose = close,
            SoundToggle = sound,
            MusicToggle = music,
            MasterSlider = master,
            MusicSlider = musicVolume,
            EffectsSlider = effects,
            FullscreenToggle = display.Fullscreen,
            BtnControls = controls,
            Languages = languages,
            Pages = pages,
            ControlsPage = bindings,
            WindowSizeStepper = display.WindowSize,
            VSyncToggle = display.VSync,
            FrameCapStepper = display.FrameCap,
            UiScaleSlider = display.UiScale,
            UiScaleLabel = display.UiScaleLabel,
            ScreenShakeToggle = access.ScreenShake,
            ReducedFlashingToggle = access.ReducedFlashing,
            ToggleShootingToggle = access.ToggleShooting,
        });
        root.SetActive(false);
        return root;
    }

    /// <summary>A row's label on the left; returns the area on the right where its control goes.</summary>
    private static Transform Row(Transform panel, int index, string name, string key)
    {
        var y = FirstRowY - index * RowHeight;
        var label = UiKit.Node(name + "Label", panel, TopLeft, new(70f, y), new(ControlX - 90f, RowHeight), new(0f, 0.5f));
        var text = UiKit.Localized(label.Transform, key, 46);
        text.Alignment = TextAlignment.MiddleLeft;
        return UiKit.Node(name, panel, TopLeft, new(ControlX, y), new(ControlWidth, RowHeight), new(0f, 0.5f)).Transform;
    }

    /// <summary>A box at the start of the row that shows a gold check while on.</summary>
    private static Toggle Toggle(Transform area)
    {
        var box = UiKit.Node("Toggle", area, new(0f, 0.5f), Vector2.Zero, new(76f, 76f), new(0f, 0.5f));
        UiKit.Fill(box, Track, Sprite.Rounded(14f), raycast: true);
        var check = UiKit.Fill(UiKit.Node("Check", box.Transform, UiKit.Center, Vector2.Zero, new(50f, 50f)), UiKit.Accent, Sprite.Rounded(10f));
        var toggle = box.AddComponent<Toggle>();
        toggle.Checkmark = check;
        box.AddComponent<ButtonSound>();
        return toggle;
    }

    /// <summary>A track across the area with a gold fill and a round handle; the whole row height takes the pointer.</summary>
    private static Slider Slider(Transform area)
    {
        var node = UiKit.Stretched("Slider", area);
        // Clear, rounded like the other controls so the focus ring round the row is too.
        UiKit.Fill(node, new Color(0f, 0f, 0f, 0f), Sprite.Rounded(14f), raycast: true);
        var track = UiKit.Node("Track", node.Transform, new(0f, 0.5f), Vector2.Zero, new(0f, 22f), new(0f, 0.5f));
        var trackRect = track.GetComponent<UiRect>()!;
        trackRect.AnchorMax = new(1f, 0.5f);
        UiKit.Fill(track, Track, Sprite.Rounded(11f));
        var fill = UiKit.Fill(UiKit.Stretched("Fill", track.Transform), UiKit.Accent, Sprite.Rounded(11f));
        fill.FillMethod = FillMethod.Horizontal;
        var handle = UiKit.Node("Handle", node.Transform, new(1f, 0.5f), Vector2.Zero, new(54f, 54f), UiKit.Center);
        UiKit.Fill(handle, Color.White, Sprite.Circle);
        var slider = node.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle.GetComponent<UiRect>();
        return slider;
    }

    /// <summary>One button per table, sharing the row's width.</summary>
    private static LanguageChoice[] LanguageButtons(Transform area)
    {
        var tables = Game.Localization.Tables;
        const float gap = 20f;
        var width = tables.Count == 0 ? 0f : (ControlWidth - gap * (tables.Count - 1)) / tables.Count;
        var choices = new LanguageChoice[tables.Count];
        for (var i = 0; i < tables.Count; i++)
        {
            var table = tables[i];
            var button = UiKit.Button("Language" + table.Language, area, new(0f, 0.5f), new(i * (width + gap), 0f), new(width, 80f),
                null, Localization.NameOf(table), 40);
            button.SceneObject.GetComponent<UiRect>()!.Pivot = new(0f, 0.5f);
            choices[i] = new LanguageChoice(table, button, button.TargetImage!);
        }
        return choices;
    }
}
