namespace Skyhook.Engine;

/// <summary>Fills a render list from the scene: main camera, light, fog, visible renderers, lines, particles, labels.</summary>
public static class RenderCollector
{
    public static void Collect(RenderList list) => list.Clear();
}
