using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// A polyline of constant width (ropes, aiming lines). Points are in world space, or in the object's own space
/// when <see cref="UseWorldSpace"/> is off (then drawn with the object's drawn pose). World points taken from
/// moving things should be their drawn positions (<see cref="Transform.DrawnPosition"/>), so the line meets them. Its colour is <see cref="Color"/> tinted by the material's main colour.
/// </summary>
public sealed class LineRenderer : Component, IRegistered
{
    private Vector3[] _points = new Vector3[2];
    private Vector3[] _worldPoints = [];
    private int _count = 2;

    public bool Enabled { get; set; } = true;

    public bool UseWorldSpace { get; set; } = true;

    public float Width { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public Material? Material { get; set; }

    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > _points.Length)
                Array.Resize(ref _points, Math.Max(value, _points.Length * 2));
            for (var i = _count; i < value; i++)
                _points[i] = Vector3.Zero;
            _count = value;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _points[index] = position;
    }

    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _points[index];
    }

    /// <summary>Replaces all points; the count becomes the array's length.</summary>
    public void SetPositions(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        PositionCount = positions.Length;
        Array.Copy(positions, _points, positions.Length);
    }

    int IRegistered.RegistryIndex { get; set; } = -1;

    internal Color DrawColor => Material == null ? Color : Color * Material.Color;

    /// <summary>The points in world space as drawn, in a buffer this renderer reuses.</summary>
    internal Vector3[] WorldPoints()
    {
        if (UseWorldSpace)
            return _points;
        if (_worldPoints.Length < _count)
            _worldPoints = new Vector3[_points.Length];
        var toWorld = Transform.DrawnLocalToWorldMatrix;
        for (var i = 0; i < _count; i++)
            _worldPoints[i] = Vector3.Transform(_points[i], toWorld);
        return _worldPoints;
    }

    protected internal override void OnAttached() => RenderRegistry.LineRenderers.Add(this);

    protected internal override void OnDetached() => RenderRegistry.LineRenderers.Remove(this);

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The line has {_count} points");
    }
}
