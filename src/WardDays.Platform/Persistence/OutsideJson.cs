using System.Text.Json;

namespace WardDays.Platform.Persistence;

/// <summary>
/// Reading JSON that comes from outside the game (the save, the settings files), which may hold anything: a text
/// editor's byte-order mark is accepted, and every way the bytes can fail to be read or converted is known here, so
/// that a reader turns each into a broken file instead of an exception that escapes into the game.
/// </summary>
public static class OutsideJson
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Parses <paramref name="bytes"/>, after a UTF-8 byte-order mark if there is one.</summary>
    /// <exception cref="JsonException">The bytes are not JSON.</exception>
    public static JsonDocument Parse(ReadOnlyMemory<byte> bytes, JsonDocumentOptions options = default) =>
        JsonDocument.Parse(bytes.Span.StartsWith(ByteOrderMark) ? bytes[ByteOrderMark.Length..] : bytes, options);

    /// <summary>
    /// True for the exceptions that reading outside JSON throws on bad input: not JSON at all, a text that is not valid
    /// UTF-8 or UTF-16 (a lone surrogate), a value read as a kind it is not, a number out of range.
    /// </summary>
    public static bool IsBadInput(Exception e) =>
        e is JsonException or InvalidOperationException or ArgumentException or FormatException or OverflowException or InvalidDataException;
}
