using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Receives the player animation's events by name and relays the shot frames to the guns over the bus.
/// The optional lists let a template hang extra reactions on the same frames.
/// </summary>
public sealed class PlayerAnimatorEvent : Behaviour, IAnimationEventReceiver
{
    public Action? shootLeftEvent;
    public Action? shootRightEvent;
    public Action? shootLeftStopEvent;
    public Action? shootRightStopEvent;
    public Action? hookEvent;
    public Action? unhookEvent;
    public SceneObject? bullet;

    /// <summary>The clips' event names, as the player animation names them; none takes an argument.</summary>
    public Action? ReceiverFor(string methodName, object? argument) => argument is not null ? null : methodName switch
    {
        nameof(ShootL) => ShootL,
        nameof(ShootR) => ShootR,
        nameof(StopShootL) => StopShootL,
        nameof(StopShootR) => StopShootR,
        nameof(Hook) => Hook,
        nameof(Unhook) => Unhook,
        nameof(StopAll) => StopAll,
        _ => null,
    };

    public void ShootL()
    {
        shootLeftEvent?.Invoke();
        Translator.Send(InnerProtocol.OneShootLeft);
    }

    public void ShootR()
    {
        shootRightEvent?.Invoke();
        Translator.Send(InnerProtocol.OneShootRight);
    }

    public void StopShootL()
    {
    }

    public void StopShootR()
    {
    }

    public void Hook() => hookEvent?.Invoke();

    public void Unhook() => unhookEvent?.Invoke();

    public void StopAll()
    {
    }
}
