namespace Skyhook.Engine;

/// <summary>
/// An element the player works: a button, a toggle or a slider. The pointer reaches it by its graphics; the keyboard
/// and the gamepad reach it through the <see cref="FocusScope"/> above it, which moves the focus among the selectables
/// that may take it and presses the focused one.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>False: the element takes neither the pointer nor the focus.</summary>
    public abstract bool Interactable { get; set; }

    /// <summary>Whether the focus may rest on it: interactable and on an active object.</summary>
    public bool CanFocus => Interactable && IsActiveInWorld;

    /// <summary>The graphic the focus highlight is drawn round: by default the one on the element's own object.</summary>
    internal virtual Graphic? FocusGraphic => GetComponent<Graphic>();

    /// <summary>Enter, Space or the gamepad's A on the focused element.</summary>
    internal abstract void Submit();

    /// <summary>
    /// Left (-1) or right (+1) on the focused element. True when the element used the step itself (a slider moves),
    /// false lets the focus move on.
    /// </summary>
    internal virtual bool Step(int direction) => false;
}
