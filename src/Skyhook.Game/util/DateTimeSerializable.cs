namespace Sources;

/// <summary>
/// An instant stored as a Windows file time (100-nanosecond intervals since 1601-01-01 UTC), so a saved value
/// means the same moment whatever the device's time zone. An untagged date-time is taken as local time.
/// </summary>
public struct DateTimeSerializable : IEquatable<DateTimeSerializable>
{
    public long value;

    public DateTimeSerializable(DateTime date) => value = date.ToFileTime();

    public static implicit operator DateTimeSerializable(DateTime date) => new(date);

    /// <summary>The stored instant in the device's local time.</summary>
    public static implicit operator DateTime(DateTimeSerializable stored) => DateTime.FromFileTime(stored.value);

    public static bool operator ==(DateTimeSerializable left, DateTimeSerializable right) => left.value == right.value;

    public static bool operator !=(DateTimeSerializable left, DateTimeSerializable right) => left.value != right.value;

    public readonly DateTime ToDateTime() => DateTime.FromFileTime(value);

    public readonly bool Equals(DateTimeSerializable other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is DateTimeSerializable other && Equals(other);

    public override readonly int GetHashCode() => value.GetHashCode();

    /// <summary>The local date-time in the current culture's general format.</summary>
    public override readonly string ToString() => ToDateTime().ToString();
}
