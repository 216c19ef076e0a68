namespace Sources;

/// <summary>
/// Shared boxes for the data values the game sends most: both booleans and the integers from -128 to 1023
/// (scores, health). Other values are boxed per call.
/// </summary>
public static class MessageData
{
    private const int SmallestCached = -128;
    private const int LargestCached = 1023;

    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object[] Ints = BuildInts();

    public static object Of(bool value) => value ? True : False;

    public static object Of(int value) =>
        value is >= SmallestCached and <= LargestCached ? Ints[value - SmallestCached] : value;

    public static object Of(float value) => value;

    private static object[] BuildInts()
    {
        var table = new object[LargestCached - SmallestCached + 1];
        for (var i = 0; i < table.Length; i++)
            table[i] = i + SmallestCached;
        return table;
    }
}
