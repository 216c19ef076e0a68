using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The HUD's sight for aiming without a mouse: brackets over the enemy the guns have taken (gold) or where the right
/// stick moved it (white). The move state shows it while a key or the gamepad aims on a roof and hides it otherwise.
/// </summary>
public sealed class AimSight : Component
{
    public static readonly Color LockedColor = new(1f, 0.78f, 0.2f);
    public static readonly Color FreeColor = Color.White;

    /// <summary>The full-screen layer the sight moves on.</summary>
    public UiRect Layer = null!;

    public UiRect Sight = null!;

    /// <summary>The sight's light bars, coloured by whether it is locked on.</summary>
    public Image[] Marks = [];

    public bool Shown => Sight.SceneObject.ActiveSelf;

    /// <summary>Puts the sight at <paramref name="pixels"/> on the screen, gold when it is locked on an enemy.</summary>
    public void Show(Vector2 pixels, bool locked)
    {
        var rect = Layer.ScreenRect;
        var scale = rect.Width > 0f ? Layer.Size.X / rect.Width : 1f;
        Sight.AnchoredPosition = (pixels - rect.Min) * scale;
        var colour = locked ? LockedColor : FreeColor;
        foreach (var mark in Marks)
            mark.Color = colour;
        if (!Sight.SceneObject.ActiveSelf)
            Sight.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        if (Sight.SceneObject.ActiveSelf)
            Sight.SceneObject.SetActive(false);
    }
}
