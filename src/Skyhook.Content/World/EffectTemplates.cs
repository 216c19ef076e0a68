using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>One-shot particle effects: the win burst, an enemy's death, bullet impacts.</summary>
internal static class EffectTemplates
{
    public const string WinName = "Effects/Win";
    public const string EnemyDieName = "Effects/EnemyDie";
    public const string HitName = "Effects/Hit";
    public const string BloodName = "Effects/Blood";
    public const string BossBlastName = "Effects/BossBlast";

    public static IEnumerable<Template> All =>
    [
        Burst(WinName, 0.6f, 0.6f, "#FFD84A", count: 60, speed: 10f, size: 0.35f),
        Burst(EnemyDieName, 0.4f, 0.5f, "#FF7A2A", count: 24, speed: 0.5f, size: 0.08f),
        Burst(HitName, 0.15f, 0.2f, "#E8E2C0", count: 5, speed: 0.3f, size: 0.08f),
        Burst(BloodName, 0.15f, 0.25f, "#B0181E", count: 8, speed: 0.3f, size: 0.1f),
        Burst(BossBlastName, 0.3f, 0.8f, "#FFB347", count: 36, speed: 1.4f, size: 0.14f),
    ];

    /// <summary>
    /// One burst of particles in every direction, played by whoever spawns it. Speed and size are in the effect's
    /// own units: an enemy's death effect is spawned scaled up fifty times, bullet impacts thirty, the boss's death
    /// blasts sixty. The win burst is
    /// played unscaled 30 units in front of the camera, where the view is only about 35 units high: its sparks
    /// spread about 6 units, so it reads as a burst in the middle of the view without covering it.
    /// </summary>
    private static Template Burst(string name, float duration, float lifetime, string hex, int count, float speed, float size = 1f) => new(name, () =>
    {
        var root = new SceneObject(name);
        var particles = root.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.Looping = false;
        particles.Duration = duration;
        particles.StartLifetime = lifetime;
        particles.StartColor = Color.FromHex(hex);
        particles.StartSpeed = speed;
        particles.StartSize = size;
        particles.Shape = ParticleShape.Sphere;
        particles.RateOverTime = 0f;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        return root;
    });
}
