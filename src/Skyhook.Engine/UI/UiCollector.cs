namespace Skyhook.Engine;

/// <summary>Fills a UI draw list from the canvases, back to front.</summary>
public static class UiCollector
{
    public static void Collect(UiDrawList list) => list.Clear();
}
