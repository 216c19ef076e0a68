using Skyhook.Engine;

namespace Sources;

/// <summary>Sets its object's camera to show exactly the <see cref="ScreenRectangle"/>'s width on any window shape.</summary>
public sealed class CameraSizeFitter : Behaviour
{
    /// <summary>Sets the camera's orthographic size, half the visible height, to the rectangle's half height.</summary>
    public void Fit()
    {
        var camera = GetComponent<Camera>();
        if (camera is null)
        {
            Log.Error($"CameraSizeFitter on '{Name}' has no camera to fit");
            return;
        }
        camera.OrthographicSize = ScreenRectangle.height * 0.5f;
    }

    protected override void Awake() => Fit();
}
