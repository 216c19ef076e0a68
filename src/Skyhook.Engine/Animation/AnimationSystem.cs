namespace Skyhook.Engine;

/// <summary>Advances every animator and clip player once per frame, firing clip events.</summary>
internal static class AnimationSystem
{
    internal static void Advance()
    {
    }
}
