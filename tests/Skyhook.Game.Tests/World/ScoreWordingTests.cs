/*
 * Lets the autoplayer play until the boss has paid, and on every poll compares the session's money
 * with the previous amount to notice a gain. For each gain it stores the words on the screen, the
 * amount and, for a bonus ring, the label the ring showed beforehand. The checks after the run
 * then hold these three against each other.
 */
using System.Globalization;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.World;

/// <summary>The autoplayer's first level: every gain says what paid it, and each ring pays what its label said.</summary>
public sealed class ScoreWordingTests
{
    [Fact]
    public void Kills_anchors_rings_and_the_boss_each_say_what_they_pay_and_each_ring_pays_its_label()
    {
        using var host = GameHost.Create().Launch();
        var hud = Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
        var gains = new List<(string Gain, string Note, int Paid, string? Label)>();
        // Holds the latest text seen on each connector, so that the label can still be compared
        // once the ring has paid.
        var labels = new Dictionary<GrappleConnector, string>();
        var money = Sources.Game.Session.Money;
        AutoPlayer.Install();

        Assert.True(host.RunUntil(() =>
        {
            // The difference since the last poll, so two gains within one poll would be stored as
            // a single entry.
            var paid = Sources.Game.Session.Money - money;
            money = Sources.Game.Session.Money;
            if (paid > 0)
            {
                var ring = GrappleConnector.LastPaid is { IsBonus: true } last && labels.TryGetValue(last, out var said) ? said : null;
                gains.Add((hud.TxtGain.Value, hud.TxtGainNote!.Enabled ? hud.TxtGainNote.Value : "", paid, ring));
                // LastPaid keeps pointing at the ring after it has paid. Dropping its label here,
                // and skipping it in the loop below, stops a later kill from being stored with
                // that ring's text.
                if (GrappleConnector.LastPaid is { } payer)
                    labels.Remove(payer);
            }
            // What each ring's label says just before it pays.
            foreach (var connector in SceneObject.FindObjectsOfType<GrappleConnector>())
            {
                if (connector.IsAlive && connector.PayLabel is { } label && connector != GrappleConnector.LastPaid)
                    labels[connector] = label.Text;
            }
            return gains.Count > 0 && gains[^1].Gain.StartsWith("Boss +", StringComparison.Ordinal);
        }, 60 * 300), "the autoplayer did not beat the first level's boss");

        string Said(int paid) => paid.ToString(CultureInfo.InvariantCulture);
        Assert.Contains(gains, g => g.Gain == "Kill +1" && g.Note == "");
        Assert.Contains(gains, g => g.Gain.StartsWith("Swing +", StringComparison.Ordinal));
        var rings = gains.Where(g => g.Gain.StartsWith("Ring +", StringComparison.Ordinal)).ToList();
        Assert.True(rings.Count >= 3, $"only {rings.Count} rings paid");
        Assert.All(rings, g =>
        {
            Assert.Equal($"Ring +{Said(g.Paid)}", g.Gain);
            Assert.Equal("+" + Said(g.Paid), g.Label);
            Assert.Equal("the stage's money once more; the next bonus pays double", g.Note);
        });
        var boss = gains[^1];
        Assert.Equal(($"Boss +{Said(boss.Paid)}", "9 × the money earned in this stage"), (boss.Gain, boss.Note));
        // The boss pays the stage's score times the multiplier: with the note's 9 and a score of
        // 20 that is 180.
        Assert.Equal(ScreenGame.BossMultiplier * hud.Score, boss.Paid);
    }
}
