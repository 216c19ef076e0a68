/*
 * Holds two helpers for the settings window. Tabs turns pages already built into a row of buttons,
 * each paired with its page in a SettingsPage, and Stepper fills a row's control area with an
 * option name between two arrows. Neither reacts to clicks here; they only create the parts and
 * hand them on.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>The settings window's tab row and the arrow stepper its pages use.</summary>
internal static partial class WindowSettingsTemplate
{
    /// <summary>
    /// The tabs hang from -140 down to -224, and the first settings row, centred on -280 and 92
    /// high, begins at -234, so taller tabs would soon run into it.
    /// </summary>
    private const float TabsY = -140f;
    private const float TabsWidth = 1160f;
    private const float TabHeight = 84f;
    private const float StepperArrow = 80f;

    /// <summary>One tab per page, sharing the row under the title; each page starts hidden.</summary>
    private static SettingsPage[] Tabs(Transform panel, params (string Key, SceneObject Rows)[] pages)
    {
        const float gap = 16f;
        // Four pages give (1160 - 48) / 4 = 278 each. The tabs then start at -580, -286, 8 and 302
        // from the panel's middle, and the last ends at 580, which keeps the row centred.
        var width = (TabsWidth - gap * (pages.Length - 1)) / pages.Length;
        var made = new SettingsPage[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            var x = -TabsWidth / 2f + i * (width + gap);
            var tab = UiKit.Button("Tab" + i, panel, new(0.5f, 1f), new(x, TabsY), new(width, TabHeight), pages[i].Key, fontSize: 40);
            tab.SceneObject.GetComponent<UiRect>()!.Pivot = new(0f, 1f);
            pages[i].Rows.SetActive(false);
            made[i] = new SettingsPage(tab, tab.TargetImage!, pages[i].Rows);
        }
        return made;
    }

    /// <summary>"‹ option ›" across the area: the option's name between two arrow buttons.</summary>
    private static OptionStepper Stepper(Transform area)
    {
        var node = UiKit.Stretched("Stepper", area);
        var previous = UiKit.Button("Previous", node.Transform, new(0f, 0.5f), Vector2.Zero, new(StepperArrow, StepperArrow), null, "\u2039", 56);
        previous.SceneObject.GetComponent<UiRect>()!.Pivot = new(0f, 0.5f);
        var next = UiKit.Button("Next", node.Transform, new(1f, 0.5f), Vector2.Zero, new(StepperArrow, StepperArrow), null, "\u203A", 56);
        next.SceneObject.GetComponent<UiRect>()!.Pivot = new(1f, 0.5f);
        // The label gets 600 - 160 - 20 = 420, which keeps 10 clear of the arrow on either side.
        var label = UiKit.Label(UiKit.Node("Value", node.Transform, UiKit.Center, Vector2.Zero, new(ControlWidth - 2f * StepperArrow - 20f, RowHeight)), "", 44);
        return node.AddComponent(new OptionStepper { Previous = previous, Next = next, Label = label });
    }
}
