using Skyhook.Engine;
using Sources;

namespace Skyhook.Content.World;

/// <summary>The animators of an enemy: the body's shooting and dying, and the jet pack's flying.</summary>
internal static class EnemyAnimation
{
    public static void Attach(SceneObject root, Enemy enemy, SceneObject pack)
    {
        root.AddComponent<Animator>();
        enemy._animJet = pack.AddComponent<Animator>();
    }
}
