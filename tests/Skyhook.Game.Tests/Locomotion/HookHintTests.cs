using System.Text.Json.Nodes;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

[Collection("Game")]
public sealed class HookHintTests
{
    /// <summary>
    /// The player clears the first roof without tapping; the "Tap to Hook" prompt for the first anchor comes once,
    /// inside nine tenths of the level's anchor spacing, and its tap-wait runs out after the anchor's limit: the
    /// level's own for a plain anchor (2.5 s unless the level sets one), 0.8 s for a bonus ring.
    /// </summary>
    [Theory]
    [InlineData(false, null, 2.5f)]
    [InlineData(true, null, 0.8f)]
    [InlineData(false, 1.7f, 1.7f)]
    [InlineData(true, 1.7f, 0.8f)]
    public void The_hook_hint_is_sent_once_for_the_next_anchor_with_its_wait_limit(bool bonus, float? levelHookSeconds, float limit)
    {
        using var host = GameHost.Create();
        var shipped = JsonNode.Parse(File.ReadAllText(ConfigLoader.ShippedPath))!;
        var firstLevel = shipped["levelSettings"]![0]!.AsObject();
        firstLevel.Remove("_hookSeconds");
        if (levelHookSeconds is { } seconds)
            firstLevel["_hookSeconds"] = seconds;
        Resources.RegisterFactory(Sources.Game.ConfigResource, () => ConfigLoader.Parse(shipped.ToJsonString(), "Config.json"));
        host.Launch();
        var anchor = LevelGenerator.NextElement!;
        Assert.True(anchor.CompareTag("CanGrapple"));
        anchor.GetComponent<GrappleConnector>()!._isBonus = bonus;
        var spacing = Sources.Game.Config.LevelSettings[0].MaxDistance;
        var move = StartWithKey(host);
        var messages = ScreenMessages();
        float? gapAtPrompt = null;
        Translator.Add<ScreenMessageProtocol>(code =>
        {
            if (code is ScreenMessageProtocol.Hook && gapAtPrompt is null)
                gapAtPrompt = anchor.Transform.Position.Z - Gameplay.Instance.movePoint!.Transform.Position.Z;
        });

        var prompted = host.RunUntil(() =>
        {
            foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
                enemy.Hit(IDestructible.Lethal);
            return gapAtPrompt is not null;
        }, 60 * 40);
        Assert.True(prompted, "No hook hint came on the way to the first anchor");
        var promptAt = messages.Last(m => m.Code == ScreenMessageProtocol.Hook).Time;
        Assert.Equal(limit, move.WaitTime);
        Assert.InRange(gapAtPrompt!.Value, 0.9f * spacing - 2f * Sources.Game.Config.Speed * Time.FixedDeltaTime, 0.9f * spacing);

        host.RunSeconds(limit + 1f);

        var emptyAt = messages.First(m => m.Code == ScreenMessageProtocol.Empty && m.Time > promptAt).Time;
        Assert.InRange(emptyAt - promptAt, limit, limit + 2.5f * host.FrameSeconds);
        Assert.Single(messages, m => m.Code == ScreenMessageProtocol.Hook);
        Assert.Same(anchor, LevelGenerator.NextElement);
    }
}
