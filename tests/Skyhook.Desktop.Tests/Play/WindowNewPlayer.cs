using System.Numerics;
using Skyhook.Desktop.Tests.Screens;
using Skyhook.Engine;
using Sources;

namespace Skyhook.Desktop.Tests.Play;

/// <summary>
/// A first-time player at the real window's mouse, through xdotool: presses and holds on the nearest policeman of
/// the roof (moving the held pointer after him every so often, as a person drags), lets go when the fight is over,
/// and clicks every "Tap to Hook" <see cref="HookReaction"/> seconds after it appears. It works in whatever size the
/// window has at the moment.
/// </summary>
internal sealed class WindowNewPlayer(GameWindowDriver game)
{
    public const float HookReaction = 0.5f;
    private const int FollowFrames = 15;
    private const int ClickFrames = 4;
    private const float BodyHeight = 12f;

    private readonly string _window = Xdotool.WindowId();
    private bool _held;
    private float _hintSeenAt = -1f;
    private int _sinceFollow;

    /// <summary>The hook hints clicked so far.</summary>
    public int HooksClicked { get; private set; }

    /// <summary>Puts the pointer on a point of the picture (pixels from the bottom-left corner).</summary>
    public void MoveTo(Vector2 pixels) =>
        Xdotool.Run(FormattableString.Invariant($"mousemove --window {_window} {(int)pixels.X} {Screen.Height - (int)pixels.Y}"));

    /// <summary>A person's click: down, a few frames, up, as separate events.</summary>
    public void Click()
    {
        Xdotool.Run("mousedown 1");
        game.RunFrames(ClickFrames);
        Xdotool.Run("mouseup 1");
        game.RunUntil(() => !Input.GetMouseButton(0), 60);
    }

    /// <summary>Lets go of a held button.</summary>
    public void LetGo()
    {
        if (!_held)
            return;
        Xdotool.Run("mouseup 1");
        _held = false;
        game.RunUntil(() => !Input.GetMouseButton(0), 60);
    }

    /// <summary>One frame of play: the player looks at the screen, acts, and the game runs a frame.</summary>
    public void Step()
    {
        Act();
        game.Frame();
    }

    private void Act()
    {
        if (Gameplay.Instance.CurrentState is not MoveState move || Sources.Game.UI.CurrentScreen is not ScreenGame hud)
        {
            LetGo();
            return;
        }
        if (PlayedGame.HookHintShown())
        {
            LetGo();
            if (_hintSeenAt < 0f)
                _hintSeenAt = Time.GameTime;
            if (Time.GameTime - _hintSeenAt >= HookReaction)
            {
                HooksClicked++;
                _hintSeenAt = float.MaxValue;
                Click();
            }
            return;
        }
        if (!hud.IsActiveTapToStart)
            _hintSeenAt = -1f;

        if (move.Machine?.CurrentState == MoveBaseState.Type.Forward && Target() is { } enemy && OnScreen(enemy) is { } point)
        {
            if (!_held)
            {
                MoveTo(point);
                Xdotool.Run("mousedown 1");
                _held = true;
                _sinceFollow = 0;
            }
            else if (++_sinceFollow >= FollowFrames)
            {
                MoveTo(point);
                _sinceFollow = 0;
            }
            return;
        }
        LetGo();
    }

    /// <summary>The nearest live policeman on the roof the player stands on, or flying in to it.</summary>
    private static Enemy? Target()
    {
        if (ForwardState.currentFloor is not { IsAlive: true, Ender: { } ender } || Gameplay.Instance.player is not { IsAlive: true } player)
            return null;
        return PlayedGame.LiveEnemies()
            .Where(e => e.Transform.Position.Z < ender.Position.Z + 100f && e.Transform.Position.Z > player.Transform.Position.Z)
            .OrderBy(e => Vector3.Distance(e.Transform.Position, player.Transform.Position))
            .FirstOrDefault();
    }

    private Vector2? OnScreen(Enemy enemy)
    {
        if (Camera.Main is not { } camera)
            return null;
        var screen = camera.WorldToScreenPoint(enemy.Transform.Position + Vector3.UnitY * BodyHeight);
        if (screen.Z <= 0f || screen.X < 1f || screen.Y < 1f || screen.X > Screen.Width - 1 || screen.Y > Screen.Height - 1)
            return null;
        return new Vector2(screen.X, screen.Y);
    }
}
