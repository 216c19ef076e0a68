using System.Numerics;
using GameKit;

namespace Sources;

public sealed partial class Stage
{
    /// <summary>The length of a background city block along the row of roofs.</summary>
    internal const float CityBlockLength = 3300f;

    private const float CityRecycleDistance = 3500f;

    private bool _subscribed;

    /// <summary>
    /// Moves the city block left behind to the front, and forgets one destroyed roof; once per frame, on
    /// <see cref="Loop.UpdateEvent"/>. The game's own name for the stage's upkeep: do not rename.
    /// </summary>
    public void ReMoveLevel()
    {
        if (_gameplay.movePoint is { IsAlive: true } movePoint && _city.Count > 0)
        {
            var z = movePoint.Transform.Position.Z;
            var first = _city[0];
            if (first.Transform.Position.Z < z - CityRecycleDistance)
            {
                first.Transform.Position = _city[^1].Transform.Position + Vector3.UnitZ * CityBlockLength;
                _city.RemoveAt(0);
                _city.Add(first);
            }
        }

        var destroyed = _roofs.FindIndex(static roof => !roof.IsAlive);
        if (destroyed >= 0)
            _roofs.RemoveAt(destroyed);
    }

    /// <summary>Stops the per-frame upkeep: the controller is let go and its stage with it.</summary>
    internal void Unsubscribe()
    {
        if (!_subscribed)
            return;
        _subscribed = false;
        Loop.UpdateEvent -= ReMoveLevel;
    }

    private void SubscribeUpkeep()
    {
        if (_subscribed)
            return;
        _subscribed = true;
        Loop.UpdateEvent += ReMoveLevel;
    }
}
