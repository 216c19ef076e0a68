namespace Skyhook.Engine;

/// <summary>
/// The render components that exist, kept by the components themselves as they are added and torn down, so
/// collecting a frame walks flat lists instead of the scene graph.
/// </summary>
internal static class RenderRegistry
{
    internal static readonly RegisteredSet<MeshRenderer> MeshRenderers = new();
    internal static readonly RegisteredSet<LineRenderer> LineRenderers = new();
    internal static readonly RegisteredSet<ParticleSystem> ParticleSystems = new();
    internal static readonly RegisteredSet<WorldLabel> Labels = new();

    /// <summary>In creation order: the main camera is the first one that qualifies.</summary>
    internal static readonly List<Camera> Cameras = [];

    internal static readonly List<Light> Lights = [];

    static RenderRegistry() => StaticReset.Register(Reset);

    private static void Reset()
    {
        MeshRenderers.Clear();
        LineRenderers.Clear();
        ParticleSystems.Clear();
        Labels.Clear();
        Cameras.Clear();
        Lights.Clear();
    }
}
