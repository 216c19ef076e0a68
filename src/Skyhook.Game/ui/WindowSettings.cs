using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The settings window, opened by the HUD's and the result screen's "Settings" buttons, in pages: the general page
/// here, the display, accessibility and Controls pages in their own files. Everything in it takes effect at once and
/// is kept: the sound and music switches in the session, the three volumes, the language and the bindings in the
/// preferences, fullscreen through the window. It pauses the game while it is open; its close button and the back
/// key close it.
/// </summary>
public sealed partial class WindowSettings : PausingWindow, IUniqueWindow
{
    // A deep amber, so the white name on it stays readable (the HUD's light accent yellow did not).
    public static readonly Color ChosenLanguageColor = new(0.72f, 0.38f, 0.04f);
    public static readonly Color OtherLanguageColor = new(0.2f, 0.45f, 0.9f);

    public Button BtnClose { get; init; } = null!;

    public Toggle SoundToggle { get; init; } = null!;

    public Toggle MusicToggle { get; init; } = null!;

    public Slider MasterSlider { get; init; } = null!;

    public Slider MusicSlider { get; init; } = null!;

    public Slider EffectsSlider { get; init; } = null!;

    public Toggle FullscreenToggle { get; init; } = null!;

    public Button BtnControls { get; init; } = null!;

    /// <summary>One button per translation table, in the asset's order.</summary>
    public IReadOnlyList<LanguageChoice> Languages { get; init; } = [];

    public void OnButtonClose() => Game.UI.Hide(this);

    public void OnButtonControls() => Game.UI.Show<WindowControls>();

    protected override void Awake()
    {
        base.Awake();
        BtnClose.OnClick += OnButtonClose;
        BtnControls.OnClick += OnButtonControls;
        SoundToggle.OnValueChanged += static on => Game.Session.Settings.SoundOn = on;
        MusicToggle.OnValueChanged += static on => Game.Session.Settings.MusicOn = on;
        MasterSlider.OnValueChanged += static value => Game.AudioManager.MasterVolume = value;
        MusicSlider.OnValueChanged += static value => Game.AudioManager.MusicVolume = value;
        EffectsSlider.OnValueChanged += static value => Game.AudioManager.EffectsVolume = value;
        foreach (var slider in (Slider[])[MasterSlider, MusicSlider, EffectsSlider])
            slider.OnRelease += static _ => Game.AudioManager.SaveVolumes();
        FullscreenToggle.OnValueChanged += static on => Screen.FullScreen = on;
        foreach (var choice in Languages)
            choice.Button.OnClick += () => Game.Localization.Set(choice.Table);
        AwakePages();
        AwakeDisplay();
        AwakeAccessibility();
    }

    /// <summary>Every showing reads the current values, which the keys or an earlier run may have changed.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Localization.OnLocalize += MarkLanguage;
        Game.Localization.OnLocalize += ShowFrameCaps;
        var settings = Game.Session.Settings;
        SoundToggle.SetIsOnWithoutNotify(settings.SoundOn);
        MusicToggle.SetIsOnWithoutNotify(settings.MusicOn);
        MasterSlider.SetValueWithoutNotify(Game.AudioManager.MasterVolume);
        MusicSlider.SetValueWithoutNotify(Game.AudioManager.MusicVolume);
        EffectsSlider.SetValueWithoutNotify(Game.AudioManager.EffectsVolume);
        FullscreenToggle.SetIsOnWithoutNotify(Screen.FullScreen);
        MarkLanguage();
        ShowPage(CurrentPage);
        ShowDisplay();
        ShowAccessibility();
    }

    /// <summary>Follows a fullscreen key pressed while the window is open.</summary>
    protected override void Update()
    {
        if (FullscreenToggle.IsOn != Screen.FullScreen)
            FullscreenToggle.SetIsOnWithoutNotify(Screen.FullScreen);
        UpdateDisplay();
    }

    protected override void OnDisable()
    {
        Game.Localization.OnLocalize -= MarkLanguage;
        Game.Localization.OnLocalize -= ShowFrameCaps;
        base.OnDisable();
    }

    private void MarkLanguage()
    {
        var current = Game.Localization.Translation;
        foreach (var choice in Languages)
            choice.Face.Color = ReferenceEquals(choice.Table, current) ? ChosenLanguageColor : OtherLanguageColor;
    }
}
