using System.Text;
using System.Text.Json;

namespace Ferrovane.Engine.Files;

/// <summary>
/// JSON bytes from outside, checked before anything reads them: strict UTF-8 (a BOM at the start is
/// allowed, as editors save one), plain JSON (no comments, no trailing commas, at most
/// <see cref="MaxDepth"/> deep) and no lone UTF-16 surrogate escape (a "\ud800" that no character is).
/// Once parsed, every string and property name can be read without a fault, and each field's place in
/// the file is known, so a message can say "3:14" as editors number it.
/// </summary>
public sealed class JsonInput : IDisposable
{
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = MaxDepth };
    private readonly ReadOnlyMemory<byte> text;
    private readonly Dictionary<string, long> places;

    private JsonInput(ReadOnlyMemory<byte> text, Dictionary<string, long> places, JsonDocument document)
    {
        this.text = text;
        this.places = places;
        Document = document;
    }

    public JsonDocument Document { get; }

    public JsonElement Root => Document.RootElement;

    /// <summary>The checked document, or null with the first fault and its place; never throws.</summary>
    public static JsonInput? Parse(ReadOnlyMemory<byte> bytes, out JsonFault? fault)
    {
        var text = bytes.Span.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
        var places = new Dictionary<string, long>(StringComparer.Ordinal);
        fault = Utf8Fault(text.Span) ?? JsonPlaces.Scan(text.Span, places);
        if (fault != null)
        {
            return null;
        }
        try
        {
            return new JsonInput(text, places, JsonDocument.Parse(text, Options));
        }
        catch (JsonException e)
        {
            fault = JsonPlaces.Fault(text.Span, e);
            return null;
        }
    }

    /// <summary>The place of a field by its path ("missions[3].route[1]"), or of its nearest parent in the file.</summary>
    public TextPosition Where(string path)
    {
        while (!places.ContainsKey(path) && path.Length > 0)
        {
            path = JsonPlaces.Parent(path);
        }
        return TextPosition.At(text.Span, places.GetValueOrDefault(path));
    }

    public void Dispose() => Document.Dispose();

    private static JsonFault? Utf8Fault(ReadOnlySpan<byte> text)
    {
        if (System.Text.Unicode.Utf8.IsValid(text))
        {
            return null;
        }
        var at = 0;
        while (Rune.DecodeFromUtf8(text[at..], out _, out var used) == System.Buffers.OperationStatus.Done)
        {
            at += used;
        }
        return new JsonFault(TextPosition.At(text, at), "", $"is not UTF-8 text (byte 0x{text[at]:X2} at offset {at})");
    }
}
