using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.UI;

/// <summary>A launched game on the headless host: the gameplay scene's UI anchor is bound and the idle state shows the HUD.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture() => Host = GameHost.Launched();

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The HUD the idle state showed, once it has finished appearing.</summary>
    protected ScreenGame ShowHud()
    {
        Settle();
        return Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen);
    }

    /// <summary>Runs until the current screen is up and no longer animating.</summary>
    protected void Settle() =>
        Assert.True(Host.RunUntil(() => Sources.Game.UI.CurrentScreen is { } screen && !screen.IsAnimated() && screen.IsActive(), 300));

    protected bool Logged(string text) => Host.Log.Contains(text);
}
