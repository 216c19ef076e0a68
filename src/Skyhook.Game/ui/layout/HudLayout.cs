using System.Numerics;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Lays the HUD out for the room its canvas has (at least 1080 x 720 units, see the canvas's minimum size), whenever
/// that room changes: a window resized, another shape, another UI scale. On a wide canvas the boss's bar sits in the
/// top row between the money and the buttons, the gain beside the stage's name, and the playground, levels and shop
/// buttons beside the start prompt with the F1 hint under it; on a narrow one the bar moves under the buttons, the
/// gain and its note under the stage's name, the banner's top place below them, and the three buttons and the F1
/// hint go in a row under the prompt, which comes down far enough to leave the banner room. The progress bar always fills
/// the band between the top column and the bottom, up to its full height, and "Victory!" stays under the top column.
/// The other parts keep their anchors and shrink to fit where they must.
/// </summary>
public sealed class HudLayout : Behaviour
{
    /// <summary>The least canvas width with room for the boss's bar between the money and the buttons.</summary>
    public const float WideTopRow = 1660f;

    /// <summary>The least canvas width with room for the playground, levels and shop buttons beside the start prompt.</summary>
    public const float WideStart = 1830f;

    private const float Margin = 40f;
    private const float BossBarWidth = 680f;
    private const float BossBarHeight = 44f;

    /// <summary>How far right of the canvas's left edge a boss bar under the buttons may reach: clear of the stage's name.</summary>
    private const float NarrowBossBarLeft = 548f;

    private const float ProgressWidth = 28f;
    private const float ProgressHeight = 620f;

    /// <summary>The rim and plate round the progress bar reach this far beyond it.</summary>
    private const float ProgressRim = 10f;

    private const float ProgressBottom = 60f;

    /// <summary>Where the top column ends, from the canvas's top: under the stage's name, or under the gain's note.</summary>
    private const float WideColumnBottom = 240f;

    private const float NarrowColumnBottom = 352f;

    private const float WideBannerY = -282f;
    private const float NarrowBannerY = -396f;
    private const float BannerHalfHeight = 38f;

    /// <summary>The start prompt's height share of the canvas where there is room: between the waiting runner's head and the police.</summary>
    private const float StartShare = 0.38f;

    private const float StartHalfHeight = 65f;
    private const float StartButtonWidth = 300f;

    private const float WinShare = 0.62f;
    private const float WinHalfHeight = 100f;
    private const float Gap = 12f;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    private readonly SizeAssert<float> _room = new();

    public UiRect BossHealth { get; init; } = null!;

    /// <summary>The places of the gain and its note, which hold each text with its outline.</summary>
    public UiRect GainPlace { get; init; } = null!;

    public UiRect GainNotePlace { get; init; } = null!;

    public UiRect DistanceProgress { get; init; } = null!;

    public UiRect StartTutorial { get; init; } = null!;

    public UiRect Playground { get; init; } = null!;

    public UiRect Levels { get; init; } = null!;

    public UiRect Shop { get; init; } = null!;

    public UiRect ControlsHint { get; init; } = null!;

    /// <summary>The banner's top place, and the banner itself, which is moved with its place when it shows there.</summary>
    public UiRect BannerTopPlace { get; init; } = null!;

    public UiRect Banner { get; init; } = null!;

    /// <summary>"Victory!", which may show with the boss's gain and its note: kept under them.</summary>
    public UiRect WinBanner { get; init; } = null!;

    /// <summary>Whether the last arrangement was the wide one.</summary>
    public bool Wide { get; private set; }

    protected override void Awake() => Follow();

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (GetComponent<UiRect>() is not { } own)
            return;
        var room = own.Size;
        if (_room.Is(room.X, room.Y))
            return;
        _room.Set(room.X, room.Y);
        Arrange(room);
    }

    private void Arrange(Vector2 room)
    {
        Wide = room.X >= WideTopRow;
        if (Wide)
        {
            Pin(BossHealth, Top, Top, new(0f, -70f), new(BossBarWidth, BossBarHeight));
            Pin(GainPlace, TopLeft, TopLeft, new(600f, -124f), new(640f, 64f));
            Pin(GainNotePlace, TopLeft, TopLeft, new(604f, -196f), new(960f, 40f));
        }
        else
        {
            var width = MathF.Min(BossBarWidth, room.X - NarrowBossBarLeft - Margin);
            Pin(BossHealth, TopRight, TopRight, new(-Margin, -184f), new(width, BossBarHeight));
            Pin(GainPlace, TopLeft, TopLeft, new(48f, -236f), new(460f, 64f));
            Pin(GainNotePlace, TopLeft, TopLeft, new(52f, -308f), new(room.X - 52f - Margin, 40f));
        }
        PlaceBanner(Wide ? WideBannerY : NarrowBannerY);
        PlaceProgress(room.Y, Wide ? WideColumnBottom : NarrowColumnBottom);
        PlaceStart(room, Wide ? WideBannerY : NarrowBannerY);
        var underColumn = room.Y - (Wide ? WideColumnBottom : NarrowColumnBottom) - Gap - WinHalfHeight;
        Pin(WinBanner, new(0.5f, 0f), new(0.5f, 0.5f), new(0f, MathF.Min(room.Y * WinShare, underColumn)), WinBanner.SizeDelta);
    }

    /// <summary>Moves the banner's top place, and the banner with it while it shows there.</summary>
    private void PlaceBanner(float y)
    {
        var showsAtTop = Banner.AnchorMin == BannerTopPlace.AnchorMin && Banner.AnchoredPosition == BannerTopPlace.AnchoredPosition;
        BannerTopPlace.AnchoredPosition = new(0f, y);
        if (showsAtTop)
            Banner.AnchoredPosition = BannerTopPlace.AnchoredPosition;
    }

    /// <summary>As tall as it can be up to its full height, in the middle of the canvas if the band allows.</summary>
    private void PlaceProgress(float height, float columnBottom)
    {
        var low = ProgressBottom + ProgressRim;
        var high = height - columnBottom - ProgressRim;
        var length = MathF.Max(0f, MathF.Min(ProgressHeight, high - low));
        var centre = Math.Clamp(height / 2f, low + length / 2f, high - length / 2f);
        Pin(DistanceProgress, Vector2.Zero, Left, new(64f, centre), new(ProgressWidth, length));
    }

    /// <summary>
    /// The prompt, lowered if the banner above needs the room. Beside it on the right the playground, levels and shop
    /// buttons one under another, with the F1 hint under the prompt's right end; or the three and the hint in a row
    /// under the prompt, narrowed to its width.
    /// </summary>
    private void PlaceStart(Vector2 room, float bannerY)
    {
        var belowBanner = room.Y + bannerY - BannerHalfHeight - Gap - StartHalfHeight;
        Pin(StartTutorial, new(0.5f, 0f), new(0.5f, 0.5f), new(0f, MathF.Min(room.Y * StartShare, belowBanner)), StartTutorial.SizeDelta);
        UiRect[] buttons = [Playground, Levels, Shop];
        if (room.X >= WideStart)
        {
            for (var i = 0; i < buttons.Length; i++)
                Pin(buttons[i], new(1f, 0.5f), Left, new(24f, -116f * i), new(StartButtonWidth, buttons[i].SizeDelta.Y));
            Pin(ControlsHint, new(1f, 0f), TopRight, new(0f, -Gap), new(StartButtonWidth, ControlsHint.SizeDelta.Y));
            return;
        }
        UiRect[] row = [.. buttons, ControlsHint];
        var width = (StartTutorial.SizeDelta.X - Gap * (row.Length - 1)) / row.Length;
        var x = -StartTutorial.SizeDelta.X / 2f;
        foreach (var part in row)
        {
            Pin(part, new(0.5f, 0f), TopLeft, new(x, -16f), new(width, part.SizeDelta.Y));
            x += width + Gap;
        }
    }

    private static void Pin(UiRect rect, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
