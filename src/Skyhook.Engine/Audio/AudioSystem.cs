namespace Skyhook.Engine;

/// <summary>Keeps audio sources' playing state in step with the device once per frame.</summary>
internal static class AudioSystem
{
    internal static void Update()
    {
    }
}
