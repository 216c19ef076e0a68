/*
 * Lays out the key binding page and returns its BindingsPage component, which holds the rows, the
 * message line and the reset button. Build makes one row per entry of InputActions.Actions, then
 * places the last line from the number of rows. Row positions run downwards from the panel's top
 * left corner, so y values are negative.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Content;

/// <summary>
/// The settings window's Controls page, laid over the panel: a row per action (its name, a chip per binding and "+"),
/// then the line that says what happened beside "Reset to defaults".
/// </summary>
internal static class BindingsPageTemplate
{
    private const float FirstRowY = -280f;
    private const float RowHeight = 80f;
    private const float LabelX = 70f;
    private const float LabelWidth = 360f;
    private const float ChipX = 450f;
    private const float ChipWidth = 170f;
    private const float ChipGap = 12f;
    private const float AddWidth = 70f;
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 MiddleLeft = new(0f, 0.5f);

    public static BindingsPage Build(Transform panel)
    {
        var page = UiKit.Stretched("ControlsPage", panel);
        var rows = new List<BindingRow>();
        // The count before each Add serves as the new row's index, so rows number from 0 in the
        // order of the actions.
        foreach (var action in InputActions.Actions)
            rows.Add(Row(page.Transform, rows.Count, action));

        // Sits 90 below the last row's centre. With five rows, that row is at -600 and this line
        // at -280 - 400 - 10 = -690.
        var y = FirstRowY - rows.Count * RowHeight - 10f;
        // The message runs from x 70 to 905, which leaves 10 units before the reset button at 915.
        var line = UiKit.Node("Message", page.Transform, TopLeft, new(LabelX, y), new(835f, 70f), MiddleLeft);
        var message = UiKit.Label(line, "", 30, TextAlignment.MiddleLeft, UiKit.Accent);
        message.ShrinkToFit = true;
        var reset = UiKit.Button("BtnResetBindings", page.Transform, TopLeft, new(915f, y), new(335f, 76f), "settings_reset_bindings", fontSize: 30);
        reset.SceneObject.GetComponent<UiRect>()!.Pivot = MiddleLeft;
        ShrinkLabel(reset);

        return page.AddComponent(new BindingsPage { Rows = rows, Message = message, BtnReset = reset });
    }

    private static BindingRow Row(Transform page, int index, InputAction action)
    {
        var y = FirstRowY - index * RowHeight;
        var label = UiKit.Node(action + "Label", page, TopLeft, new(LabelX, y), new(LabelWidth, RowHeight), MiddleLeft);
        // The text key is the action's name in lower case. The invariant form keeps the key the
        // same under every system language.
        var name = UiKit.Localized(label.Transform, "action_" + action.ToString().ToLowerInvariant(), 40);
        name.Alignment = TextAlignment.MiddleLeft;
        name.ShrinkToFit = true;

        var chips = new Button[InputActions.MaxBindings];
        var texts = new Text[chips.Length];
        for (var i = 0; i < chips.Length; i++)
        {
            // Chips step by 170 + 12 = 182, so they start at 450, 632 and so on. They begin blank,
            // with no text key. The "+" takes the next step after the last chip.
            chips[i] = UiKit.Button($"{action}Binding{i}", page, TopLeft, new(ChipX + i * (ChipWidth + ChipGap), y), new(ChipWidth, RowHeight - 14f), null, "", 30);
            chips[i].SceneObject.GetComponent<UiRect>()!.Pivot = MiddleLeft;
            texts[i] = ShrinkLabel(chips[i]);
        }
        var add = UiKit.Button(action + "Add", page, TopLeft, new(ChipX + chips.Length * (ChipWidth + ChipGap), y), new(AddWidth, RowHeight - 14f), null, "+", 44);
        add.SceneObject.GetComponent<UiRect>()!.Pivot = MiddleLeft;
        return new BindingRow(action, chips, texts, add);
    }

    /// <summary>The button's label, drawn smaller when its words are wider than the button.</summary>
    private static Text ShrinkLabel(Button button)
    {
        // Expects the button to have a Text beneath it; without one the next line throws.
        var text = button.SceneObject.GetComponentInChildren<Text>()!;
        text.ShrinkToFit = true;
        return text;
    }
}
