using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>Small builders for the UI templates: rectangles, images, texts, buttons and the show/hide animation.</summary>
internal static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Color Panel = new(0.08f, 0.1f, 0.16f, 0.92f);

    /// <summary>The panel colour without see-through, for windows that open over other windows.</summary>
    public static readonly Color SolidPanel = new(0.08f, 0.1f, 0.16f, 1f);

    /// <summary>A dark, mostly opaque plate that keeps white HUD text readable over sky and roofs alike.</summary>
    public static readonly Color Backing = new(0.05f, 0.07f, 0.12f, 0.72f);
    public static readonly Color Accent = new(1f, 0.78f, 0.2f);
    public static readonly Color Outline = new(0.04f, 0.05f, 0.09f, 0.85f);
    public static readonly Color ButtonFace = new(0.2f, 0.45f, 0.9f);

    /// <summary>A rectangle pinned at <paramref name="anchor"/>, its pivot there too unless given.</summary>
    public static SceneObject Node(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var node = new SceneObject(name);
        if (parent is not null)
            node.Transform.SetParent(parent, false);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    public static SceneObject Stretched(string name, Transform? parent)
    {
        var node = new SceneObject(name);
        if (parent is not null)
            node.Transform.SetParent(parent, false);
        node.AddComponent<UiRect>().Stretch();
        return node;
    }

    public static Image Fill(SceneObject node, Color color, Sprite? sprite = null, bool raycast = false)
    {
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite ?? Sprite.Rectangle;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(SceneObject node, string value, int fontSize, TextAlignment alignment = TextAlignment.MiddleCenter, Color? color = null)
    {
        var text = node.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        return text;
    }

    /// <summary>
    /// Rings <paramref name="text"/> with dark copies a few units away on each side, drawn under it: an outline
    /// that keeps light words readable over any part of the scene.
    /// </summary>
    public static Text Outlined(Text text, float width = 4f)
    {
        var node = text.SceneObject;
        var rect = node.GetComponent<UiRect>()!;
        foreach (var offset in (Vector2[])[new(-width, 0f), new(width, 0f), new(0f, -width), new(0f, width), new(width, -width)])
        {
            var shadow = Node(node.Name + "Outline", node.Transform.Parent, rect.AnchorMin, rect.AnchoredPosition + offset, rect.SizeDelta, rect.Pivot);
            shadow.GetComponent<UiRect>()!.AnchorMax = rect.AnchorMax;
            var copy = Label(shadow, text.Value, text.FontSize, text.Alignment, Outline);
            copy.Enabled = text.Enabled;
            shadow.AddComponent(new TextShadow { Source = text });
        }
        node.Transform.SetAsLastSibling();
        return text;
    }

    /// <summary>A stretched text child whose words come from the translation of <paramref name="key"/>.</summary>
    public static Text Localized(Transform parent, string key, int fontSize, Color? color = null)
    {
        var node = Stretched("Label", parent);
        var text = Label(node, key, fontSize, TextAlignment.MiddleCenter, color);
        node.AddComponent(new LocalizerText { Key = key, Text = text });
        return text;
    }

    /// <summary>A stretched text child that says <paramref name="words"/>, again whenever the bindings, the device in use or the language change.</summary>
    public static Text Prompt(Transform parent, Func<string> words, int fontSize, Color? color = null, bool listsBindings = false)
    {
        var node = Stretched("Label", parent);
        var text = Label(node, "", fontSize, TextAlignment.MiddleCenter, color);
        text.ShrinkToFit = true;
        node.AddComponent(new BindingLabel { Text = text, Words = words, ListsBindings = listsBindings });
        return text;
    }

    /// <summary>
    /// A rounded button with a label: localised when <paramref name="key"/> is given, else the fixed <paramref name="caption"/>.
    /// It clicks when pressed.
    /// </summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string? key, string caption = "", int fontSize = 44)
    {
        var node = Node(name, parent, anchor, position, size);
        var face = Fill(node, ButtonFace, Sprite.Rounded(18f), raycast: true);
        var button = node.AddComponent<Button>();
        button.TargetImage = face;
        node.AddComponent<ButtonSound>();
        if (key is not null)
            Localized(node.Transform, key, fontSize);
        else
            Label(Stretched("Label", node.Transform), caption, fontSize);
        return button;
    }

    /// <summary>Lets a window's panel shrink to fit a small or narrow screen, keeping a margin round it.</summary>
    public static void FitPanel(SceneObject panel, float margin = 24f)
    {
        var rect = panel.GetComponent<UiRect>()!;
        rect.FitInParent = true;
        rect.FitMargin = margin;
    }

    /// <summary>
    /// Makes a screen or window root a menu the keys and the gamepad work, starting at <paramref name="first"/>, the
    /// focused element ringed in the accent colour.
    /// </summary>
    public static FocusScope Focus(SceneObject root, Selectable? first, float submitDelay = 0f)
    {
        var scope = root.AddComponent<FocusScope>();
        scope.FirstFocus = first;
        scope.HighlightColor = Accent;
        scope.SubmitDelay = submitDelay;
        return scope;
    }

    /// <summary>
    /// Buttons of one size one under another in the panel, centred on the given heights (fractions of the panel from
    /// its bottom), so they stay evenly apart with a gap between them that leaves room for the focus ring.
    /// </summary>
    public static Button[] Column(Transform panel, Vector2 size, params (string Name, string Key, float Height)[] buttons)
    {
        var made = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, key, height) = buttons[i];
            made[i] = Button(name, panel, new(0.5f, height), Vector2.Zero, size, key);
            made[i].SceneObject.GetComponent<UiRect>()!.Pivot = Center;
        }
        return made;
    }

    /// <summary>A child stretched over its parent and <paramref name="margin"/> beyond it on every side.</summary>
    public static SceneObject Around(string name, Transform parent, float margin)
    {
        var node = Stretched(name, parent);
        var rect = node.GetComponent<UiRect>()!;
        rect.OffsetMin = new Vector2(-margin, -margin);
        rect.OffsetMax = new Vector2(margin, margin);
        return node;
    }

    /// <summary>A bar: a dark track with a filled image over it.</summary>
    public static Image Bar(SceneObject node, Color fillColor, FillMethod method, int origin = 0)
    {
        Fill(node, new Color(0f, 0f, 0f, 0.55f), Sprite.Rounded(8f));
        var fill = Fill(Stretched("Fill", node.Transform), fillColor, Sprite.Rounded(8f));
        fill.FillMethod = method;
        fill.FillOrigin = origin;
        fill.FillAmount = 1f;
        return fill;
    }

    /// <summary>
    /// The root of a screen or window: full size, a canvas group and a quick scale-in/scale-out in real time.
    /// Templates finish it inactive, so a control loaded while another screen hides appears only when shown.
    /// </summary>
    public static SceneObject ControlRoot(string name)
    {
        var root = Stretched(name, null);
        root.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("show", ScaleClip("show", 0.2f, 0.94f, 1f));
        animator.AddState("hide", ScaleClip("hide", 0.15f, 1f, 0.94f));
        root.AddComponent<UiAnimator>();
        return root;
    }

    private static AnimationClip ScaleClip(string name, float length, float from, float to)
    {
        var clip = new AnimationClip(name, length);
        clip.AddTrack("", TrackProperty.LocalScale)
            .Key(0f, from, from, 1f)
            .Key(length, to, to, 1f);
        return clip;
    }
}
