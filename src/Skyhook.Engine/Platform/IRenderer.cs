namespace Skyhook.Engine;

/// <summary>Draws the frame: the scene from the main camera, then the canvases.</summary>
public interface IRenderer
{
    void Render();
}
