using Skyhook.Engine;
using Skyhook.Game.Tests.Support;
using Sources;

namespace Skyhook.Game.Tests.Locomotion;

/// <summary>A launched game on its first stage, with helpers to start play and listen on the bus.</summary>
internal static class StageFixture
{
    /// <summary>Starts the stage with a key, as a player with a keyboard would, and returns the move state.</summary>
    public static MoveState StartWithKey(HeadlessHost host)
    {
        host.PressKey(Key.Space);
        return Assert.IsType<MoveState>(Gameplay.Instance.CurrentState);
    }

    public static Grapple_Base Hook => Gameplay.Instance.player!.GetComponent<Grapple_Base>()!;

    public static Animator PlayerAnimator => Gameplay.Instance.player!.GetComponentInChildren<Animator>()!;

    /// <summary>Records every screen message with the game time it arrived at.</summary>
    public static List<(ScreenMessageProtocol Code, float Time)> ScreenMessages()
    {
        var messages = new List<(ScreenMessageProtocol, float)>();
        Translator.Add<ScreenMessageProtocol>(code => messages.Add(((ScreenMessageProtocol)code, Time.GameTime)));
        return messages;
    }
}
