using Skyhook.Engine;

namespace Sources;

/// <summary>
/// Receives the player animation's events by name and relays the shot frames to the guns over the bus.
/// The optional lists let a template hang extra reactions on the same frames.
/// </summary>
public sealed class PlayerAnimatorEvent : Behaviour
{
    public Action? shootLeftEvent;
    public Action? shootRightEvent;
    public Action? shootLeftStopEvent;
    public Action? shootRightStopEvent;
    public Action? hookEvent;
    public Action? unhookEvent;
    public SceneObject? bullet;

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
