using System.Runtime.CompilerServices;

namespace Sources;

/// <summary>
/// One boxed object per protocol code, made once, so sending a code never allocates.
/// Listeners read the code back with a plain unboxing cast, e.g. <c>(MoveProtocol)codeEvent</c>.
/// </summary>
public static class ProtocolCode<P>
    where P : struct, Enum
{
    private static readonly object[] Boxes = BuildTable();

    public static object Box(P code)
    {
        if (Unsafe.SizeOf<P>() == sizeof(int))
        {
            var value = Unsafe.As<P, int>(ref code);
            if ((uint)value < (uint)Boxes.Length)
                return Boxes[value];
        }

        return code;
    }

    private static object[] BuildTable()
    {
        if (Unsafe.SizeOf<P>() != sizeof(int))
            return [];

        var values = Enum.GetValues<P>();
        var size = 0;
        foreach (var value in values)
        {
            var copy = value;
            size = Math.Max(size, Unsafe.As<P, int>(ref copy) + 1);
        }

        // Only small, dense codes get a table; the game's protocols run from 0 to 8.
        var table = new object[Math.Min(size, 256)];
        for (var i = 0; i < table.Length; i++)
        {
            var code = i;
            table[i] = Unsafe.As<int, P>(ref code);
        }

        return table;
    }
}
