namespace Skyhook.Engine.Tests.UI;

/// <summary>
/// A menu for focus tests on one canvas: a toggle over a wide slider over a button, a row of two buttons, and two
/// buttons at the bottom, each row under the one before:
/// <code>
///   Toggle      [ ]
///   Slider      [=========]
///   Button      [ ]
///   Row         [Left ] [Right]
///   Bottom      [Low]      [High]
/// </code>
/// </summary>
internal sealed class FocusFixture
{
    public FocusFixture(int sortOrder = 0)
    {
        Canvas = UiFixture.Canvas("Canvas" + sortOrder, sortOrder);
        var root = UiFixture.Box(Canvas, "Menu", 0, 0, 1000, 1000);
        Group = root.AddComponent<CanvasGroup>();
        Scope = root.AddComponent<FocusScope>();
        Toggle = Element<Toggle>(root, "Toggle", 100, 800, 80, 80);
        Slider = Element<Slider>(root, "Slider", 100, 700, 600, 60);
        Button = Element<Button>(root, "Button", 100, 600, 80, 80);
        Left = Element<Button>(root, "Left", 100, 500, 200, 80);
        Right = Element<Button>(root, "Right", 320, 500, 200, 80);
        Low = Element<Button>(root, "Low", 100, 300, 150, 80);
        High = Element<Button>(root, "High", 400, 300, 200, 80);
        foreach (var button in (Button[])[Button, Left, Right, Low, High])
            button.OnClick += () => Clicked.Add(button.Name);
    }

    public Canvas Canvas { get; }

    public CanvasGroup Group { get; }

    public FocusScope Scope { get; }

    public Toggle Toggle { get; }

    public Slider Slider { get; }

    public Button Button { get; }

    public Button Left { get; }

    public Button Right { get; }

    public Button Low { get; }

    public Button High { get; }

    public List<string> Clicked { get; } = [];

    public Selectable Named(string name) => name switch
    {
        "Toggle" => Toggle,
        "Slider" => Slider,
        "Button" => Button,
        "Left" => Left,
        "Right" => Right,
        "Low" => Low,
        "High" => High,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    private static T Element<T>(SceneObject parent, string name, float x, float y, float w, float h) where T : Selectable, new()
    {
        var obj = UiFixture.Box(parent.Transform, name, x, y, w, h);
        obj.AddComponent<Image>();
        return obj.AddComponent<T>();
    }
}
