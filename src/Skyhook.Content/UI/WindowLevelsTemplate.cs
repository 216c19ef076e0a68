/*
 * Builds the level selection window from the loaded configuration. Build asks Game.Config for the
 * number of levels and the stages of each, and has Card make one card per level, whatever page it
 * belongs to. Cards of different pages therefore share the same spots, and the WindowLevels
 * component receives them all in level order together with the paging buttons and the page label.
 * Titles, stars and page text start empty here. The root is returned inactive.
 */
using System.Numerics;
using Skyhook.Engine;
using Sources;
using Sources.UI;

namespace Skyhook.Content;

/// <summary>
/// "UI/Windows/WindowLevels": a card per level of the tuning, eight to a page in two columns, each with the level's
/// stars and a button per stage showing its number and stars; paging, and "Close". Made from the tuning as it is
/// loaded, so it always lists every level there is.
/// </summary>
internal static class WindowLevelsTemplate
{
    public static readonly string Name = ModuleUi.WindowTemplateName<WindowLevels>();

    private const float PanelWidth = 1800f;
    private const float PanelHeight = 1040f;
    private const float CardWidth = 850f;
    private const float CardHeight = 150f;
    private const float CardGap = 16f;
    private const float FirstCardY = -160f;
    private const float CaptionWidth = 270f;
    private const float StageGap = 12f;
    private const float WidestStage = 130f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static Template Create() => new(Name, Build);

    private static SceneObject Build()
    {
        var root = UiKit.ControlRoot("WindowLevels");
        UiKit.Fill(root, new Color(0f, 0f, 0f, 0f), raycast: true);
        var panel = UiKit.Node("Panel", root.Transform, UiKit.Center, Vector2.Zero, new(PanelWidth, PanelHeight));
        UiKit.Fill(panel, UiKit.SolidPanel, Sprite.Rounded(36f), raycast: true);
        UiKit.FitPanel(panel);
        var p = panel.Transform;

        var title = UiKit.Node("Title", p, Top, new(0f, -30f), new(1000f, 110f), Top);
        UiKit.Localized(title.Transform, "levels_title", 80, UiKit.Accent);

        // The configuration is read while the window is built, so it must be loaded before Build
        // runs, and levels added to it afterwards get no card in this window.
        var config = Sources.Game.Config;
        var cards = new LevelCard[config.LevelCount];
        for (var level = 0; level < cards.Length; level++)
            cards[level] = Card(p, level, config.StageCount(level));

        var close = UiKit.Button("BtnClose", p, new(0.5f, 0f), new(0f, 40f), new(420f, 110f), "ui_close");
        close.SceneObject.GetComponent<UiRect>()!.Pivot = new(0.5f, 0f);
        // The paging buttons pass null for the translation key and a literal sign instead, so they
        // look the same in every language.
        var previous = UiKit.Button("BtnPrevious", p, new(0f, 0f), new(60f, 40f), new(160f, 110f), null, "<", 60);
        previous.SceneObject.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        var next = UiKit.Button("BtnNext", p, new(1f, 0f), new(-60f, 40f), new(160f, 110f), null, ">", 60);
        next.SceneObject.GetComponent<UiRect>()!.Pivot = new(1f, 0f);
        var page = UiKit.Label(UiKit.Node("TxtPage", p, new(0f, 0f), new(240f, 40f), new(300f, 110f), Vector2.Zero), "", 40, TextAlignment.MiddleLeft);

        UiKit.Focus(root, close);
        root.AddComponent(new WindowLevels { Cards = cards, BtnClose = close, BtnPrevious = previous, BtnNext = next, TxtPage = page });
        root.SetActive(false);
        return root;
    }

    /// <summary>The card of one level, on its spot of the page: left column first, top to bottom.</summary>
    private static LevelCard Card(Transform panel, int level, int stageCount)
    {
        // The remainder gives the spot within the page. With eight cards to a page, level index 5
        // has slot 5 and rows 4, so it goes to the right column at x = 425 + 20 = 445 and to its
        // second row at y = -160 - 166 = -326. Index 13 lands on the same spot, a page later.
        // CardsPerPage has to be even: with an odd count the last slot would wrap onto a card
        // already placed in the right column.
        var slot = level % WindowLevels.CardsPerPage;
        var rows = WindowLevels.CardsPerPage / 2;
        var x = (slot < rows ? -1f : 1f) * (CardWidth / 2f + 20f);
        var y = FirstCardY - slot % rows * (CardHeight + CardGap);
        var card = UiKit.Node("Level" + (level + 1), panel, Top, new(x, y), new(CardWidth, CardHeight), Top);
        UiKit.Fill(card, UiKit.Backing, Sprite.Rounded(24f));
        var c = card.Transform;

        var title = UiKit.Label(UiKit.Node("TxtTitle", c, Left, new(30f, 24f), new(CaptionWidth, 64f), Left), "", 46, TextAlignment.MiddleLeft);
        var stars = UiKit.Label(UiKit.Node("TxtStars", c, Left, new(30f, -34f), new(CaptionWidth, 50f), Left), "", 34, TextAlignment.MiddleLeft, UiKit.Accent);

        var room = CardWidth - CaptionWidth - 40f;
        // The stages share 850 - 270 - 40 = 540 units. Three would get (540 - 24) / 3 = 172 each
        // and are held to 130, while five get (540 - 48) / 5 = 98.4. With no stages the float
        // division gives infinity, the cap applies and the loop makes no button.
        var width = MathF.Min(WidestStage, (room - StageGap * (stageCount - 1)) / stageCount);
        var buttons = new Button[stageCount];
        var stageStars = new Text[stageCount];
        for (var stage = 0; stage < stageCount; stage++)
        {
            var at = new Vector2(CaptionWidth + 20f + stage * (width + StageGap), 0f);
            var button = UiKit.Button("Stage" + (stage + 1), c, Left, at, new(width, 124f), null, (stage + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44);
            var rect = button.SceneObject.GetComponent<UiRect>()!;
            rect.Pivot = Left;
            // The number in the upper part, the stars under it.
            var number = button.Transform.Find("Label")!.SceneObject.GetComponent<UiRect>()!;
            // Raises the lower edge of the button's own label. The label is looked up by the child
            // name "Label", so renaming that child in UiKit.Button would break the build of this
            // window.
            number.OffsetMin = new(0f, 34f);
            stageStars[stage] = UiKit.Label(UiKit.Node("TxtStars", button.Transform, new(0.5f, 0f), new(0f, 8f), new(width, 44f), new(0.5f, 0f)), "", 36);
            buttons[stage] = button;
        }
        // Stages and StageStars run in parallel: the same index is the same stage, counted from
        // zero, though the button shows the number plus one.
        return new LevelCard { Root = card, TxtTitle = title, TxtStars = stars, Stages = buttons, StageStars = stageStars };
    }
}
