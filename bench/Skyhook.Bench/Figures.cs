using System.Globalization;

namespace Skyhook.Bench;

/// <summary>The one printer of benchmark results: a line "name.figure: value unit" per figure.</summary>
internal static class Figures
{
    public static void Print(string name, double value, string format, string unit) =>
        Console.WriteLine($"{name}: {value.ToString(format, CultureInfo.InvariantCulture)} {unit}");
}
