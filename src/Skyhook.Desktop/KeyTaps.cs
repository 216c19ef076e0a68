using Raylib_cs;

namespace Skyhook.Desktop;

/// <summary>
/// The keys pressed since the last frame, from Raylib's key queue. A tap shorter than one frame (pressed and
/// released between two polls) leaves no trace in the held-key state, but it does reach the queue.
/// </summary>
internal sealed class KeyTaps
{
    private readonly HashSet<KeyboardKey> _pressed = [];

    /// <summary>Empties the queue into this frame's set; call once per frame, after the window polled its events.</summary>
    public void Collect()
    {
        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _pressed.Add((KeyboardKey)key);
    }

    public bool WasPressed(KeyboardKey key) => _pressed.Contains(key) || Raylib.IsKeyPressed(key);

    /// <summary>Held now, or tapped and released since the last frame: such a tap counts as held for one frame.</summary>
    public bool IsDownOrTapped(KeyboardKey key) => Raylib.IsKeyDown(key) || _pressed.Contains(key);
}
