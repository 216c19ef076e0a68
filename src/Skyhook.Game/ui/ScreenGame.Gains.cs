using Skyhook.Engine;

namespace Sources;

/// <summary>
/// How the HUD says what each gain is ("Kill +1", "Ring +844", "Boss +10296", with a line on how a bonus is
/// reckoned) and what every bonus ring ahead will pay. The words come from the translation tables, split once per
/// language around the number, so a gain is written without making a string.
/// </summary>
public sealed partial class ScreenGame
{
    public const string KillGainKey = "gain_kill";
    public const string SmashGainKey = "gain_smash";
    public const string AnchorGainKey = "gain_anchor";
    public const string RingGainKey = "gain_ring";
    public const string BossGainKey = "gain_boss";
    public const string BonusNoteKey = "gain_bonus_note";
    public const string BossNoteKey = "gain_boss_note";

    /// <summary>What the boss pays: this many times the money earned in the stage.</summary>
    public const int BossMultiplier = 9;

    private static readonly string[] GainKeys = [KillGainKey, SmashGainKey, AnchorGainKey, RingGainKey, BossGainKey];

    private readonly string[] _gainPrefix = new string[GainKeys.Length];
    private readonly string[] _gainSuffix = new string[GainKeys.Length];
    private string _bonusNote = "";
    private string _bossNote = "";
    private CustomSignal? _killSignal;
    private bool _killPending;

    // The connector that paid the stage's latest bonus, and what the ring labels were last written for.
    private GrappleConnector? _lastPaid;
    private int _labelledScore = -1;
    private int _labelledWay = -1;
    private GrappleConnector? _labelledPaid;

    /// <summary>What a gain is, in the order of <see cref="GainKeys"/>.</summary>
    private enum Gain
    {
        Kill,
        Smash,
        Anchor,
        Ring,
        Boss,
    }

    /// <summary>Reads the gain words of the current language; again after every language change.</summary>
    private void ReadGainWording()
    {
        for (var i = 0; i < GainKeys.Length; i++)
        {
            var words = Game.Localization.Translate(GainKeys[i]);
            var at = words.IndexOf("{0}", StringComparison.Ordinal);
            (_gainPrefix[i], _gainSuffix[i]) = at < 0 ? (words + " ", "") : (words[..at], words[(at + 3)..]);
        }
        _bonusNote = Game.Localization.Translate(BonusNoteKey);
        _bossNote = Game.Localization.Translate(BossNoteKey);
    }

    /// <summary>A policeman's death comes just before the point it pays: that point is a kill, any other a smashed crate or bomb.</summary>
    private void OnInnerSignal(object code)
    {
        if ((InnerProtocol)code == InnerProtocol.EnemyDie)
            _killPending = true;
    }

    private void ListenForKills(bool listen)
    {
        _killSignal ??= OnInnerSignal;
        Translator.Remove<InnerProtocol>(_killSignal);
        if (listen)
            Translator.Add<InnerProtocol>(_killSignal);
        _killPending = false;
    }

    private Gain PointGain()
    {
        var gain = _killPending ? Gain.Kill : Gain.Smash;
        _killPending = false;
        return gain;
    }

    /// <summary>A bonus from the connector that has just paid: a ring's, or a plain anchor's.</summary>
    private Gain BonusGain()
    {
        _lastPaid = GrappleConnector.LastPaid;
        return _lastPaid is { IsBonus: true } ? Gain.Ring : Gain.Anchor;
    }

    /// <summary>
    /// Adds earned money, pulses the counter and says beside it what paid it ("Ring +844") and, for a bonus, how it
    /// is reckoned.
    /// </summary>
    private void GainMoney(int amount, Gain gain)
    {
        _scoreAnim.Play();
        if (amount > 0)
        {
            _txtGain.SetNumber(amount, _gainPrefix[(int)gain], _gainSuffix[(int)gain]);
            _txtGain.Enabled = true;
            if (_txtGainNote is { } note)
            {
                note.Value = gain switch
                {
                    Gain.Boss => _bossNote,
                    Gain.Ring or Gain.Anchor => _bonusNote,
                    _ => "",
                };
                note.Enabled = true;
            }
            _gainLeft = GainSeconds;
        }
        Game.Session.AddMoney(amount);
        Gameplay.Current?.Stage.Earn(amount);
        LevelAnalytics?.EarnMoney(amount, Game.Session.Money);
        _txtScore.SetNumber(Game.Session.Money);
    }

    private void HideGain()
    {
        _gainLeft = 0f;
        _txtGain.Enabled = false;
        if (_txtGainNote is { } note)
            note.Enabled = false;
    }

    /// <summary>
    /// Writes on every bonus ring ahead what it will pay: each connector on the way pays the earned score and doubles
    /// it, so the n-th one still to pay gives the score times 2^(n-1). Rewritten only when the score, the way or the
    /// last payer changes.
    /// </summary>
    private void LabelRings()
    {
        if (LevelGenerator.Active is not { } generator)
            return;
        var way = generator.Way;
        var paid = _lastPaid;
        if (_score == _labelledScore && way.Count == _labelledWay && paid == _labelledPaid)
            return;
        (_labelledScore, _labelledWay, _labelledPaid) = (_score, way.Count, paid);

        var start = 0;
        for (var i = 0; i < way.Count; i++)
        {
            if (paid is not null && way[i] == paid.SceneObject)
                start = i + 1;
        }
        long pay = _score;
        for (var i = start; i < way.Count; i++)
        {
            if (!way[i].IsAlive || way[i].GetComponent<GrappleConnector>() is not { } connector)
                continue;
            if (connector.PayLabel is { } label)
                label.SetNumber(pay, "+");
            pay = Math.Min(pay * 2, int.MaxValue);
        }
    }

    /// <summary>Forgets what the ring labels were written for, so the next frame writes them for a new stage.</summary>
    private void RelabelRings()
    {
        _lastPaid = null;
        _labelledScore = _labelledWay = -1;
    }
}
