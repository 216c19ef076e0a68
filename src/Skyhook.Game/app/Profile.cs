using System.Text.Json.Serialization;
using Skyhook.Engine;

namespace Sources;

/// <summary>
/// What the player has earned beyond the session's place in the campaign: the run through the campaign being
/// played, the furthest stage reached, each stage's best coins and stars, the figures of the current run, and the
/// upgrades and looks bought in the shop (their coins come from the session's money). It is
/// the content of "profile.json" (its carried fields are the file's keys), kept beside "session.json", whose format
/// is fixed, and saved at the same moments. Reading it keeps every field (and list element) that reads well.
/// A feature that keeps more of the player's progress adds a carried field here: a nested record (say
/// <c>public Upgrades Upgrades = new();</c> with one int per upgrade) reads and writes with no further code, an old
/// file without it keeps the record's defaults, and a null in the file is mended in <see cref="Repair"/>.
/// </summary>
public sealed partial class Profile
{
    public const string FileName = "profile.json";

    [JsonInclude] internal int _run = 1;
    [JsonInclude] internal int _reachedLevel;
    [JsonInclude] internal int _reachedStage;
    [JsonInclude] internal List<StageBest> _stages = [];
    [JsonInclude] internal CampaignFigures _figures = new();

    /// <summary>The level of each upgrade bought in the shop.</summary>
    public Upgrades Upgrades = new();

    /// <summary>The looks bought in the shop and the ones the hero wears.</summary>
    public Looks Looks = new();

    /// <summary>The balance around the last purchase, until a save has put it into the session too.</summary>
    public ShopReceipt Receipt = new();

    /// <summary>The run through the campaign being played, from 1; each wrap after the last level starts the next, harder one.</summary>
    public int Run => Math.Max(1, _run);

    /// <summary>How much harder than the tuned campaign the current run plays.</summary>
    public RunTier Tier => new(Run);

    /// <summary>The figures of the current run: what the ending shows when its last boss falls.</summary>
    public CampaignFigures Figures => _figures;

    /// <summary>The stages won, with their best coins and stars, in the order they were first won.</summary>
    [JsonIgnore]
    public IReadOnlyList<StageBest> Stages => _stages;

    /// <summary>Starts the next run: a harder tier, and its figures counted from nothing.</summary>
    public void StartNextRun()
    {
        if (_run < int.MaxValue)
            _run = Run + 1;
        _figures = new CampaignFigures();
    }

    /// <summary>
    /// What goes into the file: this profile, or, once the campaign's last stage is won and the session's saved
    /// form has already wrapped to the first stage, a copy that is already in the next run, so a player who quits
    /// from the ending comes back to the run the session is in.
    /// </summary>
    internal Profile ForSaving(Session session, Config config)
    {
        if (!session.CurrentStageWon || !config.IsCampaignEnd(session.CurrentLevelIdx, session.CurrentStageIdx))
            return this;
        var saved = (Profile)MemberwiseClone();
        saved.StartNextRun();
        return saved;
    }

    /// <summary>Mends what a file left unusable (a list or record given as null), listing it with the read's faults.</summary>
    internal void Repair(List<string> faults)
    {
        if (_stages is null)
        {
            faults.Add("\"_stages\" is null");
            _stages = [];
        }
        if (_stages.RemoveAll(static best => best is null) > 0)
            faults.Add("\"_stages\" holds null");
        if (_figures is null)
        {
            faults.Add("\"_figures\" is null");
            _figures = new CampaignFigures();
        }
        if (Upgrades is null)
        {
            faults.Add("\"Upgrades\" is null");
            Upgrades = new Upgrades();
        }
        if (Looks is null)
        {
            faults.Add("\"Looks\" is null");
            Looks = new Looks();
        }
        Looks.Repair(faults);
        if (Receipt is null)
        {
            faults.Add("\"Receipt\" is null");
            Receipt = new ShopReceipt();
        }
    }
}
