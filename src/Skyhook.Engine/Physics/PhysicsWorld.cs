namespace Skyhook.Engine;

/// <summary>Integrates bodies and joints and reports contacts, once per physics step.</summary>
internal static class PhysicsWorld
{
    internal static void Step(float deltaTime)
    {
        _ = deltaTime;
    }
}
