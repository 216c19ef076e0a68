namespace Skyhook.Engine;

/// <summary>Routes pointer down, up, click and drags to the topmost UI element under the pointer.</summary>
internal static class UiInputSystem
{
    internal static void Dispatch()
    {
    }
}
