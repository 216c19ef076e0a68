using System.Text;

namespace Skyhook.Engine;

/// <summary>Text of the data folder's files: UTF-8, with or without a byte order mark in front.</summary>
public static class Utf8Text
{
    /// <summary>The bytes after a leading byte order mark, if there is one.</summary>
    public static ReadOnlySpan<byte> WithoutBom(ReadOnlySpan<byte> bytes) =>
        bytes.StartsWith(Encoding.UTF8.Preamble) ? bytes[Encoding.UTF8.Preamble.Length..] : bytes;

    /// <summary>Decodes the text; bytes that are not UTF-8 become U+FFFD, and then fail the parse that follows.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(WithoutBom(bytes));
}
