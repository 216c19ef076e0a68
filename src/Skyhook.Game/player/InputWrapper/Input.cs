using Skyhook.Engine;

namespace Sources.Utils.InputWrapper;

/// <summary>
/// Touch input that works the same with a finger or a mouse: without touch support the mouse makes one
/// simulated touch. Buttons pass straight through to the engine's input.
/// </summary>
public static class Input
{
    public static bool touchSupported => EngineInput.TouchSupported;

    public static Touch? fakeTouch => SimulateTouchWithMouse.Instance.FakeTouch;

    public static int touchCount => touchSupported ? EngineInput.TouchCount : fakeTouch is null ? 0 : 1;

    /// <summary>The touch at <paramref name="index"/>; without touch support the simulated one. Check <see cref="touchCount"/> first.</summary>
    public static Touch GetTouch(int index)
    {
        if (touchSupported)
            return EngineInput.GetTouch(index);
        return fakeTouch ?? throw new InvalidOperationException("There is no touch: check touchCount before GetTouch");
    }

    public static IReadOnlyList<Touch> touches
    {
        get
        {
            if (touchSupported)
            {
                var list = new List<Touch>(EngineInput.TouchCount);
                for (var i = 0; i < EngineInput.TouchCount; i++)
                    list.Add(EngineInput.GetTouch(i));
                return list;
            }
            return fakeTouch is { } touch ? [touch] : [];
        }
    }

    public static bool GetMouseButton(int button) => EngineInput.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => EngineInput.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => EngineInput.GetMouseButtonUp(button);

    /// <summary>Named buttons: "Fire1" is the primary mouse button, "Jump" the space key; other names read as not held.</summary>
    public static bool GetButton(string name) => Button(name, EngineInput.GetMouseButton, EngineInput.GetKey);

    public static bool GetButtonDown(string name) => Button(name, EngineInput.GetMouseButtonDown, EngineInput.GetKeyDown);

    public static bool GetButtonUp(string name) => Button(name, EngineInput.GetMouseButtonUp, EngineInput.GetKeyUp);

    private static bool Button(string name, Func<int, bool> mouse, Func<Key, bool> key) => name switch
    {
        "Fire1" => mouse(0),
        "Jump" => key(Key.Space),
        _ => false,
    };
}
