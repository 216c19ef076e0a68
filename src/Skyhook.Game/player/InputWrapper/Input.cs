using Skyhook.Engine;

namespace Sources.Utils.InputWrapper;

/// <summary>
/// Touch input that works the same with a finger or a mouse: without touch support the mouse makes one
/// simulated touch. Buttons pass straight through to the engine's input.
/// </summary>
public static class Input
{
    public static bool touchSupported => Skyhook.Engine.Input.TouchSupported;

    public static Touch? fakeTouch => SimulateTouchWithMouse.Instance.FakeTouch;

    public static int touchCount => touchSupported ? Skyhook.Engine.Input.TouchCount : fakeTouch is null ? 0 : 1;

    /// <summary>The touch at <paramref name="index"/>; without touch support the simulated one. Check <see cref="touchCount"/> first.</summary>
    public static Touch GetTouch(int index)
    {
        if (touchSupported)
            return Skyhook.Engine.Input.GetTouch(index);
        return fakeTouch ?? throw new InvalidOperationException("There is no touch: check touchCount before GetTouch");
    }

    public static IReadOnlyList<Touch> touches
    {
        get
        {
            if (touchSupported)
            {
                var list = new List<Touch>(Skyhook.Engine.Input.TouchCount);
                for (var i = 0; i < Skyhook.Engine.Input.TouchCount; i++)
                    list.Add(Skyhook.Engine.Input.GetTouch(i));
                return list;
            }
            return fakeTouch is { } touch ? [touch] : [];
        }
    }

    public static bool GetMouseButton(int button) => Skyhook.Engine.Input.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => Skyhook.Engine.Input.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => Skyhook.Engine.Input.GetMouseButtonUp(button);

    /// <summary>Named buttons: "Fire1" is the primary mouse button, "Jump" the space key; other names read as not held.</summary>
    public static bool GetButton(string name) => Button(name, Skyhook.Engine.Input.GetMouseButton, Skyhook.Engine.Input.GetKey);

    public static bool GetButtonDown(string name) => Button(name, Skyhook.Engine.Input.GetMouseButtonDown, Skyhook.Engine.Input.GetKeyDown);

    public static bool GetButtonUp(string name) => Button(name, Skyhook.Engine.Input.GetMouseButtonUp, Skyhook.Engine.Input.GetKeyUp);

    private static bool Button(string name, Func<int, bool> mouse, Func<Key, bool> key) => name switch
    {
        "Fire1" => mouse(0),
        "Jump" => key(Key.Space),
        _ => false,
    };
}
