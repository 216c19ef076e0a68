using Skyhook.Engine;

namespace Sources;

/// <summary>The player's health: damage from shots, and the end of the game on falling into the level's kill volume.</summary>
public sealed partial class Grapple_Base : Behaviour, IDestructible
{
    /// <summary>The player's health; starts each stage at the tuned value with the shop's bonus.</summary>
    public int health;

    public void Hit(int damage)
    {
        health -= damage;
        if (health < 0)
        {
            health = 0;
            Gameplay.Instance.Lose(LossReason.OutOfHealth);
        }
        Translator.Send(DataProtocol.PlayerHit, health);
    }

    protected override void Start() => health = Loadout.MaxHealth;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Level"))
            Gameplay.Instance.Lose(LossReason.Fell);
    }
}
