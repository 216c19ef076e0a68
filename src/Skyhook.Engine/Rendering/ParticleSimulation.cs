namespace Skyhook.Engine;

/// <summary>Moves, ages and emits the particles of every playing particle system once per frame.</summary>
internal static class ParticleSimulation
{
    internal static void Advance()
    {
    }
}
