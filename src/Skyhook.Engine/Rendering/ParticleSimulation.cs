namespace Skyhook.Engine;

/// <summary>Moves, ages and emits the particles of every particle system once per frame, in scaled time.</summary>
internal static class ParticleSimulation
{
    internal static void Advance()
    {
        var systems = RenderRegistry.ParticleSystems;
        var dt = Time.DeltaTime;
        for (var i = 0; i < systems.Count; i++)
            systems[i].Advance(dt);
    }
}
