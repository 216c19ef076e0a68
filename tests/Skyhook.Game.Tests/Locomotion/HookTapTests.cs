using System.Numerics;
using Skyhook.Engine;
using Skyhook.Game.Tests.Playability;
using Skyhook.Game.Tests.Support;
using Sources;
using static Skyhook.Game.Tests.Locomotion.StageFixture;

namespace Skyhook.Game.Tests.Locomotion;

/// <summary>
/// "Tap to Hook" takes a press made after it shows: a mouse button, a finger, the Space key or a gamepad's A still down
/// from the fight, or put down just before the hint, never throws the hook, however long it is held; letting go and
/// pressing again does.
/// </summary>
public sealed class HookTapTests
{
    private static readonly Vector2 Centre = new(Screen.Width / 2f, Screen.Height / 2f);

    /// <summary>How long before the hint the late press of <see cref="When.JustBeforeTheHint"/> comes.</summary>
    private const float EarlySeconds = 0.25f;

    public enum When
    {
        FromTheFight,
        JustBeforeTheHint,
    }

    public enum Presser
    {
        Mouse,
        Finger,
        Space,
        PadA,
    }

    [Theory]
    [InlineData(When.FromTheFight, Presser.Mouse)]
    [InlineData(When.FromTheFight, Presser.Finger)]
    [InlineData(When.FromTheFight, Presser.Space)]
    [InlineData(When.FromTheFight, Presser.PadA)]
    [InlineData(When.JustBeforeTheHint, Presser.Mouse)]
    [InlineData(When.JustBeforeTheHint, Presser.Finger)]
    [InlineData(When.JustBeforeTheHint, Presser.Space)]
    [InlineData(When.JustBeforeTheHint, Presser.PadA)]
    public void A_press_held_from_before_the_hook_hint_never_throws_the_hook(When pressed, Presser presser)
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var pointer = new Pointer(host, presser);
        if (pressed == When.FromTheFight)
            pointer.Down();
        var anchor = RunToHookHint(host, pressed == When.JustBeforeTheHint ? pointer.Down : null);
        Assert.True(pointer.IsDown);
        var limit = move.WaitTime;

        var thrown = host.RunUntil(() => ThrownAt(anchor), (int)((limit + 1f) / host.FrameSeconds));

        Assert.False(thrown, $"the pointer held {pressed} threw the hook");
        Assert.Equal(0, move.RunningWaits);
        Assert.Same(anchor, LevelGenerator.NextElement);
    }

    /// <summary>A button held from the fight is let go as the hint shows and pressed again a little later: that throws.</summary>
    [Theory]
    [InlineData(Presser.Mouse, 0.1f)]
    [InlineData(Presser.Finger, 0.1f)]
    [InlineData(Presser.Space, 0.1f)]
    [InlineData(Presser.PadA, 0.1f)]
    [InlineData(Presser.Mouse, 1.5f)]
    public void Letting_go_and_pressing_again_within_the_wait_throws_the_hook(Presser presser, float pressAfter)
    {
        using var host = GameHost.Launched();
        var move = StartWithKey(host);
        var pointer = new Pointer(host, presser);
        pointer.Down();
        var anchor = RunToHookHint(host, null);
        Assert.True(pressAfter < move.WaitTime);

        pointer.Up();
        host.RunSeconds(pressAfter);
        pointer.Down();

        Assert.True(host.RunUntil(() => ThrownAt(anchor), 60 * 3), "the fresh press did not throw the hook");
    }

    /// <summary>A phone player keeps one thumb down from the fight and taps the hint with the other: that is a fresh press.</summary>
    [Fact]
    public void A_second_finger_tapping_while_the_first_stays_down_throws_the_hook()
    {
        using var host = GameHost.Launched();
        StartWithKey(host);
        var fingers = new Pointer(host, Presser.Finger);
        fingers.Down();
        var anchor = RunToHookHint(host, null);
        host.RunSeconds(0.3f);

        fingers.Down(1);
        host.RunFrames(3);
        fingers.Up(1);

        Assert.True(fingers.IsDown);
        Assert.True(host.RunUntil(() => ThrownAt(anchor), 60 * 3), "the second finger's tap did not throw the hook");
    }

    /// <summary>
    /// The whole first stage with the mouse button held from the click that starts it: the guns answer the held
    /// button on the first roof, but no hook is thrown, so the player never crosses the first gap.
    /// </summary>
    [Fact]
    public void Holding_the_button_through_the_stage_shoots_on_the_first_roof_but_never_hooks()
    {
        using var host = GameHost.Launched();
        host.Press(Centre.X, Centre.Y);
        var shot = false;
        var hooked = false;

        var result = StagePlay.PlayOne(host, _ =>
        {
            shot |= PlayerAnimator.GetBool("Shoot");
            hooked |= Hook.TheHook is { IsAlive: true };
            if (shot)
                KillTheRoofsPolice();
        });

        Assert.True(shot, "holding the button never fired the guns");
        Assert.False(hooked, "the held button threw the hook");
        Assert.NotNull(result);
        Assert.False(result.Won);
        Assert.Equal(1, result.Roofs);
        Assert.Equal(LossReason.Fell, Assert.IsType<GameOverState>(Gameplay.Instance.CurrentState).Reason);
    }

    /// <summary>
    /// Runs the first roof with its police struck down until "Tap to Hook" shows for the first anchor; calls
    /// <paramref name="justBefore"/> once, a moment before the hint comes. Returns the anchor.
    /// </summary>
    private static SceneObject RunToHookHint(HeadlessHost host, Action? justBefore)
    {
        var anchor = LevelGenerator.NextElement!;
        Assert.True(anchor.CompareTag("CanGrapple"));
        var promptGap = 0.9f * Sources.Game.Config.LevelSettings[0].MaxDistance;
        var earlyGap = promptGap + Sources.Game.Config.Speed * EarlySeconds;
        var hintUp = host.RunUntil(() =>
        {
            KillTheRoofsPolice();
            if (justBefore is { } act && anchor.Transform.Position.Z - Gameplay.Instance.movePoint!.Transform.Position.Z < earlyGap)
            {
                justBefore = null;
                act();
            }
            return MoveState.isSend;
        }, 60 * 40);
        Assert.True(hintUp, "\"Tap to Hook\" never showed for the first anchor");
        Assert.Null(justBefore);
        Assert.Equal(InputPrompt.Hook(), Assert.IsType<ScreenGame>(Sources.Game.UI.CurrentScreen).TxtTapToStart.Value);
        Assert.False(ThrownAt(anchor));
        return anchor;
    }

    private static void KillTheRoofsPolice()
    {
        foreach (var enemy in SceneObject.FindObjectsOfType<Enemy>())
            enemy.Hit(IDestructible.Lethal);
    }

    private static bool ThrownAt(SceneObject anchor) => Hook.TheHook is { IsAlive: true } && Hook.hit == anchor.Transform;

    /// <summary>
    /// What the player taps with: the primary mouse button on the middle of the screen, fingers there with their
    /// phases (finger 0 and, for a two-handed player, finger 1 beside it), the Space key, or a gamepad's A.
    /// </summary>
    private sealed class Pointer
    {
        private readonly HeadlessHost _host;
        private readonly Presser _presser;
        private readonly TouchPhase?[] _fingers = new TouchPhase?[2];

        public Pointer(HeadlessHost host, Presser presser)
        {
            _host = host;
            _presser = presser;
            if (presser == Presser.Finger)
                InputFeed.Script = Feed;
            if (presser == Presser.PadA)
                host.ConnectGamepad();
        }

        public bool IsDown => _presser switch
        {
            Presser.Finger => _fingers[0] is TouchPhase.Began or TouchPhase.Stationary,
            Presser.Space => Input.GetKey(Key.Space),
            Presser.PadA => Input.GetGamepadButton(0, GamepadButton.RightFaceDown),
            _ => Input.GetMouseButton(0),
        };

        public void Down() => Down(0);

        public void Down(int finger)
        {
            switch (_presser)
            {
                case Presser.Finger:
                    _fingers[finger] = TouchPhase.Began;
                    break;
                case Presser.Space:
                    _host.HoldKey(Key.Space);
                    break;
                case Presser.PadA:
                    _host.HoldPadButton(GamepadButton.RightFaceDown);
                    break;
                default:
                    _host.Press(Centre.X, Centre.Y);
                    break;
            }
        }

        public void Up() => Up(0);

        public void Up(int finger)
        {
            switch (_presser)
            {
                case Presser.Finger:
                    _fingers[finger] = TouchPhase.Ended;
                    break;
                case Presser.Space:
                    _host.ReleaseKey(Key.Space);
                    break;
                case Presser.PadA:
                    _host.ReleasePadButton(GamepadButton.RightFaceDown);
                    break;
                default:
                    _host.Release();
                    break;
            }
        }

        private void Feed()
        {
            for (var finger = 0; finger < _fingers.Length; finger++)
            {
                if (_fingers[finger] is not { } phase)
                    continue;
                InputFeed.AddTouch(new Touch(finger, Centre + new Vector2(40f * finger, 0f), Vector2.Zero, phase));
                _fingers[finger] = phase is TouchPhase.Ended ? null : TouchPhase.Stationary;
            }
        }
    }
}
