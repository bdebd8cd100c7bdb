/*
 * Checks which bytes JsonInput.Parse takes, and that a refusal names the right place. A fault
 * reads as line:column, then the field's path where there is one, then the reason. Parse gives
 * either an input or a fault, and the last test uses an accepted input to ask Where for the place
 * of a path.
 */
using System.Text;
using Ferrovane.Engine.Files;

namespace Ferrovane.Engine.Tests.Files;

/// <summary>The checks every JSON reader makes before it reads a field, and the places it gives faults.</summary>
public sealed class JsonInputTests
{
    /// <summary>Text, and the fault it gives ("" when it is taken).</summary>
    public static TheoryData<string, string> Texts => new()
    {
        { """{"name": "Frostgate"}""", "" },
        { """{"name": "train \ud83d\ude82"}""", "" },
        { """{"name": "Frost\ud800gate"}""", "1:10: name: holds a lone UTF-16 surrogate (\\ud800), which is not a character" },
        { """{"name": "\udc00"}""", "1:10: name: holds a lone UTF-16 surrogate (\\udc00), which is not a character" },
        { """{"name": "\ude82\ud83d"}""", "1:10: name: holds a lone UTF-16 surrogate (\\ude82), which is not a character" },
        { """{"name": "end\ud83d"}""", "1:10: name: holds a lone UTF-16 surrogate (\\ud83d), which is not a character" },
        { """{"a\ud800": 1}""", "1:2: holds a lone UTF-16 surrogate (\\ud800), which is not a character" },
        { """{"list": [1, "\ud800"]}""", "1:14: list[1]: holds a lone UTF-16 surrogate (\\ud800), which is not a character" },
        { "{\"a\": 1} // note", "1:10: is not valid JSON: " },
        { "{\"a\": 1,}", "1:9: is not valid JSON: " },
        { "{\n  \"a\": [\n", "3:1: is not valid JSON: " },
        { "ö{}", "1:1: is not valid JSON: " },
        { new string('[', JsonInput.MaxDepth) + new string(']', JsonInput.MaxDepth), "" },
        { new string('[', JsonInput.MaxDepth + 1) + new string(']', JsonInput.MaxDepth + 1), "1:65: is not valid JSON: " },
    };

    /// <summary>
    /// A lone surrogate is placed at the opening quote of its string, not at the escape: column 10
    /// in the name cases. Nesting is taken up to MaxDepth, and one bracket more is refused at that
    /// bracket, column 65.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Text_is_taken_or_refused_with_its_place(string text, string fault)
    {
        using var input = JsonInput.Parse(Encoding.UTF8.GetBytes(text), out var refused);
        Assert.Equal(fault.Length == 0, input != null);
        // Only the start is compared, since some expected faults stop before the parser's own
        // wording. Any text starts with "", so for accepted text the check above decides.
        Assert.StartsWith(fault, refused?.ToString() ?? "");
    }

    /// <summary>
    /// Columns count characters while offsets count bytes from 0. In the case with é, seven
    /// characters fill eight bytes, so the bad byte is at column 8 and offset 8.
    /// </summary>
    public static TheoryData<byte[], string> Bytes => new()
    {
        { [0xEF, 0xBB, 0xBF, .. "{\"a\": 1}"u8], "" },
        { [.. "{\"a\": \"caf"u8, 0xE9, .. "\"}"u8], "1:11: is not UTF-8 text (byte 0xE9 at offset 10)" },
        { [.. "{\"é\": \""u8, 0xED, 0xA0, 0x80, .. "\"}"u8], "1:8: is not UTF-8 text (byte 0xED at offset 8)" },
        { [.. "{\"a\": \""u8, 0xC0, 0xAF, .. "\"}"u8], "1:8: is not UTF-8 text (byte 0xC0 at offset 7)" },
    };

    [Theory]
    [MemberData(nameof(Bytes))]
    public void Bytes_that_are_not_utf8_are_refused_where_they_stand_and_a_bom_is_read_past(byte[] bytes, string fault)
    {
        using var input = JsonInput.Parse(bytes, out var refused);
        Assert.Equal(fault.Length == 0, input != null);
        Assert.Equal(fault, refused?.ToString() ?? "");
    }

    [Theory]
    [InlineData("look", "2:3")]
    [InlineData("look.sky", "2:12")]
    [InlineData("look.fog", "2:3")]
    [InlineData("missions[1]", "4:5")]
    [InlineData("missions[1].route", "4:6")]
    [InlineData("missions[1].route[0].radius", "4:17")]
    [InlineData("missions[7]", "3:3")]
    [InlineData("", "1:1")]
    public void A_field_is_placed_where_it_stands_and_a_missing_one_at_its_nearest_parent(string path, string place)
    {
        // A field is placed at its name's opening quote and a list item at its first character.
        // look.fog does not exist, so it gets the place of look, 2:3; missions[7] gets that of
        // missions, 3:3.
        const string text = "{\n  \"look\": {\"sky\": \"#FFFFFF\"},\n  \"missions\": [{},\n    {\"route\": [{\"radius\": 50}]}]\n}";
        using var input = JsonInput.Parse(Encoding.UTF8.GetBytes(text), out _);
        Assert.Equal(place, input!.Where(path).ToString());
    }
}
