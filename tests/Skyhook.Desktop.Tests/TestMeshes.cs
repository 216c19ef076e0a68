using System.Numerics;
using Skyhook.Engine;

namespace Skyhook.Desktop.Tests;

/// <summary>The engine's own unit box, and a view from the engine's own camera at the origin looking along +z.</summary>
internal static class TestMeshes
{
    public static Mesh Box() => Mesh.Box;

    public static CameraView Camera(float aspect, Engine.Color background)
    {
        Screen.SetSize((int)MathF.Round(aspect * 1000f), 1000);
        var camera = new SceneObject("Test Camera").AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.Near = 0.3f;
        camera.Far = 1000f;
        var view = new CameraView
        {
            Exists = true,
            View = camera.ViewMatrix,
            Projection = camera.ProjectionMatrix,
            Position = Vector3.Zero,
            Forward = Vector3.UnitZ,
            Background = background,
            Near = camera.Near,
            Far = camera.Far,
        };
        SceneObject.Destroy(camera.SceneObject);
        return view;
    }
}
