using Skyhook.Engine;

namespace Sources;

/// <summary>
/// The stage being played: the pieces laid out for it (the way ahead of the player, the roofs, the city blocks),
/// the roof the player is on or heading for, the roofs entered, whether the hook prompt for the next anchor went
/// out, and what the stage left lying about. Owned by the gameplay controller: <see cref="Build"/> lays a stage
/// out and <see cref="Clear"/> takes it down; only <see cref="Gameplay.Restart"/>, <see cref="Gameplay.Continue"/>
/// and <see cref="Gameplay.Play"/> (a replay) call them once the first stage stands.
/// </summary>
public sealed partial class Stage
{
    private readonly Gameplay _gameplay;
    private readonly LevelGenerator _generator;
    private readonly List<SceneObject> _way = [];
    private readonly List<SceneObject> _roofs = [];
    private readonly List<SceneObject> _city = [];

    internal Stage(Gameplay gameplay)
    {
        _gameplay = gameplay;
        _generator = new LevelGenerator(this);
    }

    /// <summary>The stage of the controller there is; fails before one exists.</summary>
    internal static Stage Now =>
        Gameplay.Current?.Stage ?? throw new InvalidOperationException("No stage has been built yet");

    internal Gameplay Gameplay => _gameplay;

    /// <summary>The builder that lays the stage out; it keeps the placement cursor of the last build.</summary>
    public LevelGenerator Generator => _generator;

    /// <summary>0-based indexes of the level and of the stage within it that were built last.</summary>
    public int LevelIdx { get; private set; }

    public int StageIdx { get; private set; }

    /// <summary>The roof the player is on or heading for.</summary>
    public Building? CurrentFloor { get; set; }

    /// <summary>Roofs entered in this stage.</summary>
    public int Counter { get; set; }

    /// <summary>Whether the hook prompt for the next anchor has been sent; cleared each time the way advances.</summary>
    public bool HookPromptSent { get; set; }

    /// <summary>The pieces still ahead of the player in order of travel; element 0 is the current one.</summary>
    public IReadOnlyList<SceneObject> Way => _way;

    /// <summary>Every roof of the stage still standing, in order; element 0 is the player's roof.</summary>
    public List<SceneObject> Roofs => _roofs;

    /// <summary>The three background city blocks, nearest first.</summary>
    public IReadOnlyList<SceneObject> City => _city;

    internal List<SceneObject> WayList => _way;

    internal List<SceneObject> CityList => _city;

    /// <summary>Lays out stage <paramref name="stageIdx"/> of level <paramref name="levelIdx"/>, with the player on its start roof.</summary>
    public void Build(int levelIdx, int stageIdx)
    {
        LevelIdx = levelIdx;
        StageIdx = stageIdx;
        _built = true;
        IsReplay = levelIdx != Game.Session.CurrentLevelIdx || stageIdx != Game.Session.CurrentStageIdx;
        CoinsEarned = 0;
        ResetProgress();
        _way.Clear();
        _roofs.Clear();
        _city.Clear();
        _generator.Init(levelIdx, stageIdx);
        _generator.Generate();
        SubscribeUpkeep();
        RunRecording.StageBuilt(levelIdx, stageIdx, IsReplay);
    }

    /// <summary>
    /// Takes the stage down: every pooled shot and effect goes back (and each pool makes room to spare for the next),
    /// what the stage left lying about and its pieces, city, player and move point are destroyed, and the roof
    /// tracking starts from nothing.
    /// </summary>
    public void Clear()
    {
        StagePools.ReleaseAll();
        StagePools.MakeRoom();
        ClearLeftovers();
        foreach (var piece in _way)
            SceneObject.Destroy(piece);
        _way.Clear();
        _roofs.Clear();
        foreach (var block in _city)
            SceneObject.Destroy(block);
        _city.Clear();
        SceneObject.Destroy(_gameplay.player);
        SceneObject.Destroy(_gameplay.movePoint);
        _gameplay.player = null;
        _gameplay.movePoint = null;
        ResetProgress();
    }

    private void ResetProgress()
    {
        CurrentFloor = null;
        Counter = 0;
        HookPromptSent = false;
    }
}
