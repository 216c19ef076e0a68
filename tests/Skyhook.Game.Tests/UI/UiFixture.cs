using Corvane.TesselSDK;
using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>
/// A launched game on the headless host with the gameplay scene's UI anchor bound, the real level analytics
/// behind the HUD, and counters for the stage rebuilds and returns to idle the result screen asks for.
/// </summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Host = GameHost.Create().Launch();
        StageFlow.LevelAnalytics = static () => CorvaneSDK.Analytics.GetLevel(1);
        StageFlow.RebuildStage = () => Rebuilds++;
        StageFlow.EnterIdle = () =>
        {
            Idles++;
            Sources.Game.UI.Show<ScreenGame>();
            Translator.Send(ScreenMessageProtocol.Start);
        };
    }

    protected HeadlessHost Host { get; }

    protected int Rebuilds { get; private set; }

    protected int Idles { get; private set; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Shows the HUD as the idle state does and waits until it has appeared.</summary>
    protected ScreenGame ShowHud()
    {
        var hud = Sources.Game.UI.Show<ScreenGame>();
        Translator.Send(ScreenMessageProtocol.Start);
        Settle();
        return hud;
    }

    /// <summary>Runs until no control is mid-animation.</summary>
    protected void Settle() =>
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is { } screen && !screen.IsAnimated() && screen.IsActive(), 300));

    protected bool Logged(string text) => Host.Log.Contains(text);
}
