using Skyhook.Engine;
using Sources.UI;

namespace Sources;

/// <summary>
/// The levels window, opened from the game screen or its menu while a stage waits for its first tap: every level of
/// the tuning with its stars, a page at a time, and a button per stage that plays any stage already reached. Choosing
/// an older stage replays it without moving the saved progress; the session's own stage is marked and plays as usual.
/// The keys start on the session's own stage.
/// </summary>
public sealed class WindowLevels : UiWindow, IUniqueWindow
{
    public const string LevelKey = "levels_level";
    public const string PageKey = "levels_page";

    /// <summary>Cards shown together; the template places each page's cards on the same spots.</summary>
    public const int CardsPerPage = 8;

    private static readonly Color ReachedFace = new(0.2f, 0.45f, 0.9f);
    private static readonly Color CurrentFace = new(0.95f, 0.55f, 0.12f);
    private static readonly Color LockedFace = new(0.22f, 0.24f, 0.3f);

    private int _page;

    public LevelCard[] Cards { get; init; } = [];

    public Button BtnClose { get; init; } = null!;

    public Button BtnPrevious { get; init; } = null!;

    public Button BtnNext { get; init; } = null!;

    public Text TxtPage { get; init; } = null!;

    public int Page => _page;

    public int PageCount => Math.Max(1, (Cards.Length + CardsPerPage - 1) / CardsPerPage);

    /// <summary>Plays the stage when the player has reached it; a locked stage does nothing.</summary>
    public void OnButtonStage(int levelIdx, int stageIdx)
    {
        if (!Game.Profile.IsReached(levelIdx, stageIdx) || Gameplay.Current?.CurrentState is not IdleState)
            return;
        Game.UI.Hide(this);
        Gameplay.Instance.Play(levelIdx, stageIdx);
    }

    public void OnButtonClose() => Game.UI.Hide(this);

    /// <summary>Turns to another page of levels; pages past either end are not there.</summary>
    public void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, PageCount - 1);
        Refresh();
    }

    protected override void Awake()
    {
        base.Awake();
        BtnClose.OnClick += OnButtonClose;
        BtnPrevious.OnClick += () => ShowPage(_page - 1);
        BtnNext.OnClick += () => ShowPage(_page + 1);
        for (var level = 0; level < Cards.Length; level++)
        {
            var stages = Cards[level].Stages;
            for (var stage = 0; stage < stages.Length; stage++)
            {
                var (l, s) = (level, stage);
                stages[stage].OnClick += () => OnButtonStage(l, s);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Game.Localization.OnLocalize += Refresh;
        // Opens on the page of the session's level.
        _page = Math.Clamp(Game.Session.CurrentLevelIdx / CardsPerPage, 0, PageCount - 1);
        Refresh();
        if (FocusScope is { } focus && CurrentStageButton() is { } current)
            focus.FirstFocus = current;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Game.Localization.OnLocalize -= Refresh;
    }

    private Button? CurrentStageButton()
    {
        var session = Game.Session;
        return session.CurrentLevelIdx < Cards.Length && session.CurrentStageIdx < Cards[session.CurrentLevelIdx].Stages.Length
            ? Cards[session.CurrentLevelIdx].Stages[session.CurrentStageIdx]
            : null;
    }

    private void Refresh()
    {
        var profile = Game.Profile;
        var session = Game.Session;
        for (var level = 0; level < Cards.Length; level++)
        {
            var card = Cards[level];
            card.Root.SetActive(level / CardsPerPage == _page);
            card.TxtTitle.Value = Game.Localization.Translate(LevelKey, level + 1);
            card.TxtStars.Value = $"★ {profile.LevelStars(level, card.Stages.Length)}/{card.Stages.Length * StageBest.MostStars}";
            for (var stage = 0; stage < card.Stages.Length; stage++)
            {
                var reached = profile.IsReached(level, stage);
                var current = level == session.CurrentLevelIdx && stage == session.CurrentStageIdx;
                var button = card.Stages[stage];
                button.Interactable = reached;
                if (button.TargetImage is { } face)
                    face.Color = current ? CurrentFace : reached ? ReachedFace : LockedFace;
                card.StageStars[stage].Value = ScreenGameResult.StarText(profile.Stars(level, stage));
                card.StageStars[stage].Enabled = reached;
            }
        }
        TxtPage.Value = Game.Localization.Translate(PageKey, _page + 1, PageCount);
        var paged = PageCount > 1;
        BtnPrevious.SceneObject.SetActive(paged);
        BtnNext.SceneObject.SetActive(paged);
        TxtPage.Enabled = paged;
        BtnPrevious.Interactable = _page > 0;
        BtnNext.Interactable = _page < PageCount - 1;
    }
}
