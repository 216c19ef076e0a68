using Raylib_cs;
using Skyhook.Engine;

namespace Skyhook.Desktop;

/// <summary>
/// Draws a frame through Raylib: the scene from the engine's camera (instanced, lit, fogged), then the canvases.
/// It keeps the lists of the last frame so that a paused window can draw the same image again.
/// </summary>
internal sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly RenderList _scene = new();
    private readonly UiDrawList _ui = new();
    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly Dictionary<(int MeshId, bool Unlit, bool Transparent), InstanceBatch> _batches = [];
    private readonly UploadedMesh _particleCube = new(Raylib.GenMeshCube(1f, 1f, 1f), 0.87f, true);

    public RaylibRenderer(FontCache fonts) => Fonts = fonts;

    public FontCache Fonts { get; }

    /// <summary>Mesh draws that survived the fog and behind-camera culls in the last frame.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Collects this frame's scene and canvases and draws them; called by the frame loop.</summary>
    public void Render()
    {
        RenderCollector.Collect(_scene);
        UiCollector.Collect(_ui);
        Redraw();
    }

    /// <summary>Draws the lists as last collected, without asking the scene again.</summary>
    public void Redraw() => Draw(_scene, _ui);

    /// <summary>Draws the given lists; the host's benchmark and tests draw lists of their own this way.</summary>
    public void Draw(RenderList scene, UiDrawList ui)
    {
        Raylib.ClearBackground(scene.Camera.Exists ? scene.Camera.Background.ToRaylib() : Raylib_cs.Color.Black);
        if (scene.Camera.Exists)
        {
            DrawSky(scene);
            DrawScene(scene);
        }
        DrawUi(ui);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        Raylib.UnloadMesh(_particleCube.Gpu);
        _shader.Dispose();
    }
}
