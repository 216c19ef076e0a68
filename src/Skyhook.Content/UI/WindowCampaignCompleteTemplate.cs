/*
 * Builds the ending window from code: a title, a run line, a table of captioned figures and a
 * continue button on one panel. One loop lays out the table from the caption keys and collects the
 * value texts, which are then handed by index to the window component that the finished root
 * carries.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>"UI/Windows/WindowCampaignComplete": the ending, with the finished run's figures and "Continue".</summary>
internal static class WindowCampaignCompleteTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowCampaignComplete>();

    /// <summary>The figures, top to bottom, by the translation key of their caption.</summary>
    private static readonly string[] Rows =
        ["ending_stages", "ending_kills", "ending_coins", "ending_play_time", "ending_hit_rate", "ending_losses"];

    private const float PanelWidth = 1300f;
    private const float RowHeight = 78f;
    /// <summary>
    /// Vertical centre of the first row, measured down from the panel's top edge. Six rows of 78
    /// put the last centre at -762 and its lower edge at -801, above the button, whose top is at
    /// -880 in the 1040-high panel.
    /// </summary>
    private const float FirstRowY = -372f;
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowCampaignComplete");
        // Invisible but a raycast target, so clicks beside the panel stop here instead of reaching
        // what lies beneath.
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(PanelWidth, 1040f));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, Top, new(0f, -40f), new(1200f, 130f), Top);
        UiKit.Localized(title.Transform, "ending_title", 96, UiKit.Accent);
        UiKit.Fill(UiKit.Node("Stripe", p, Top, new(0f, -176f), new(760f, 10f), Top), UiKit.Accent, Sprite.Rounded(5f));
        var run = UiKit.Label(UiKit.Node("TxtRun", p, Top, new(0f, -196f), new(1220f, 110f), Top), "", 38);

        var values = new Text[Rows.Length];
        for (var i = 0; i < Rows.Length; i++)
        {
            var y = FirstRowY - i * RowHeight;
            // Bands hang from their top edge while texts centre on y, hence the half row: the
            // first band runs from -333 to -411 around -372.
            if (i % 2 == 0)
                UiKit.Fill(UiKit.Node("Band" + i, p, Top, new(0f, y + RowHeight / 2f), new(1000f, RowHeight), Top), UiKit.Backing, Sprite.Rounded(16f));
            var caption = UiKit.Node("Caption" + i, p, Top, new(-470f, y), new(600f, RowHeight), new(0f, 0.5f));
            UiKit.Localized(caption.Transform, Rows[i], 44).Alignment = TextAlignment.MiddleLeft;
            values[i] = UiKit.Label(UiKit.Node("Value" + i, p, Top, new(470f, y), new(400f, RowHeight), new(1f, 0.5f)), "0", 52, TextAlignment.MiddleRight, UiKit.Accent);
        }

        var next = UiKit.Button("BtnContinue", p, new(0.5f, 0f), new(0f, 40f), new(440f, 120f), "ui_continue");
        next.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);

        UiKit.Focus(root, next);
        // The indexes follow the order of Rows, so reordering or inserting a key there means
        // changing these too, or figures land beside the wrong captions.
        root.AddComponent(new WindowCampaignComplete
        {
            TxtRun = run,
            TxtStages = values[0],
            TxtKills = values[1],
            TxtCoins = values[2],
            TxtPlayTime = values[3],
            TxtHitRate = values[4],
            TxtLosses = values[5],
            BtnContinue = next,
        });
        root.SetActive(false);
        return root;
    }
}
