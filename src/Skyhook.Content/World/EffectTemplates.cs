using Skyhook.Engine;

namespace Skyhook.Content.World;

/// <summary>One-shot particle effects: the win burst, an enemy's death, bullet impacts.</summary>
internal static class EffectTemplates
{
    public const string WinName = "Effects/Win";
    public const string EnemyDieName = "Effects/EnemyDie";
    public const string HitName = "Effects/Hit";
    public const string BloodName = "Effects/Blood";

    public static IEnumerable<Template> All =>
    [
        Burst(WinName, duration: 1.5f, lifetime: 1.5f),
        Burst(EnemyDieName, duration: 0.6f, lifetime: 0.8f),
        Burst(HitName, duration: 0.2f, lifetime: 0.3f),
        Burst(BloodName, duration: 0.2f, lifetime: 0.4f),
    ];

    private static Template Burst(string name, float duration, float lifetime) => new(name, () =>
    {
        var root = new SceneObject(name);
        var particles = root.AddComponent<ParticleSystem>();
        particles.Loop = false;
        particles.Duration = duration;
        particles.StartLifetime = lifetime;
        return root;
    });
}
