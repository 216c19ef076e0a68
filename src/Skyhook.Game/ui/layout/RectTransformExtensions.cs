using System.Numerics;
using Skyhook.Engine;

namespace Sources.Utils;

/// <summary>Sets one inset of a stretched UI rectangle, leaving the other three where they are.</summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this UiRect rt, float left) => rt.OffsetMin = new Vector2(left, rt.OffsetMin.Y);

    public static void SetRight(this UiRect rt, float right) => rt.OffsetMax = new Vector2(-right, rt.OffsetMax.Y);

    public static void SetTop(this UiRect rt, float top) => rt.OffsetMax = new Vector2(rt.OffsetMax.X, -top);

    public static void SetBottom(this UiRect rt, float bottom) => rt.OffsetMin = new Vector2(rt.OffsetMin.X, bottom);
}
