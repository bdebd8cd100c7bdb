using Ferrovane.Engine.Rendering;

namespace Ferrovane.Game.Scenes.Environment;

/// <summary>
/// Capital letters on a 5x7 grid for the stations' name boards, built into the scenery's mesh: each row's
/// lit pixels come as runs, so a letter is a handful of boxes. A character it lacks is left blank.
/// </summary>
public static class BoardLetters
{
    public const int Width = 5, Height = 7, Advance = 6;

    /// <summary>The colour of a board's frame and of the stop's name on it.</summary>
    public static readonly Rgba Ink = new(30, 70, 140);

    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "01110100011000111111100011000110001", ['B'] = "11110100011000111110100011000111110",
        ['C'] = "01110100011000010000100001000101110", ['D'] = "11100100101000110001100011001011100",
        ['E'] = "11111100001000011110100001000011111", ['F'] = "11111100001000011110100001000010000",
        ['G'] = "01110100011000010111100011000101111", ['H'] = "10001100011000111111100011000110001",
        ['I'] = "01110001000010000100001000010001110", ['J'] = "00111000100001000010000101001001100",
        ['K'] = "10001100101010011000101001001010001", ['L'] = "10000100001000010000100001000011111",
        ['M'] = "10001110111010110101100011000110001", ['N'] = "10001100011100110101100111000110001",
        ['O'] = "01110100011000110001100011000101110", ['P'] = "11110100011000111110100001000010000",
        ['Q'] = "01110100011000110001101011001001101", ['R'] = "11110100011000111110101001001010001",
        ['S'] = "01111100001000001110000010000111110", ['T'] = "11111001000010000100001000010000100",
        ['U'] = "10001100011000110001100011000101110", ['V'] = "10001100011000110001100010101000100",
        ['W'] = "10001100011000110101101011010101010", ['X'] = "10001100010101000100010101000110001",
        ['Y'] = "10001100010101000100001000010000100", ['Z'] = "11111000010001000100010001000011111",
        ['0'] = "01110100011001110101110011000101110", ['1'] = "00100011000010000100001000010001110",
        ['2'] = "01110100010000100010001000100011111", ['3'] = "11111000100010000010000011000101110",
        ['4'] = "00010001100101010010111110001000010", ['5'] = "11111100001111000001000011000101110",
        ['6'] = "00110010001000011110100011000101110", ['7'] = "11111000010001000100010000100001000",
        ['8'] = "01110100011000101110100011000101110", ['9'] = "01110100011000101111000010001001100",
        ['.'] = "00000000000000000000000000110001100", ['-'] = "00000000000000011111000000000000000",
        ['\''] = "01100001000100000000000000000000000",
    };

    /// <summary>Whether the character has a drawing (a space needs none).</summary>
    public static bool Knows(char c) => c == ' ' || Glyphs.ContainsKey(char.ToUpperInvariant(c));

    /// <summary>The lit runs of a text laid out in one line: row (0 at the top), first column and length, in grid cells.</summary>
    public static IEnumerable<(int Row, int Column, int Length)> Runs(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!Glyphs.TryGetValue(char.ToUpperInvariant(text[i]), out var glyph))
            {
                continue;
            }
            for (var row = 0; row < Height; row++)
            {
                var start = -1;
                for (var col = 0; col <= Width; col++)
                {
                    var lit = col < Width && glyph[row * Width + col] == '1';
                    if (lit && start < 0)
                    {
                        start = col;
                    }
                    else if (!lit && start >= 0)
                    {
                        yield return (row, i * Advance + start, col - start);
                        start = -1;
                    }
                }
            }
        }
    }

    /// <summary>
    /// The lit cells of a text as blocks: each run with the runs of the same columns in the rows under it
    /// (a letter's upright strokes become one block each): top row, first column, length and rows, in grid cells.
    /// </summary>
    public static List<(int Row, int Column, int Length, int Rows)> Blocks(string text)
    {
        var blocks = new List<(int Row, int Column, int Length, int Rows)>();
        var open = new Dictionary<(int Column, int Length), int>();
        foreach (var (row, column, length) in Runs(text))
        {
            if (open.TryGetValue((column, length), out var at) && blocks[at].Row + blocks[at].Rows == row)
            {
                blocks[at] = blocks[at] with { Rows = blocks[at].Rows + 1 };
                continue;
            }
            open[(column, length)] = blocks.Count;
            blocks.Add((row, column, length, 1));
        }
        return blocks;
    }

    /// <summary>Grid columns a text takes in one line.</summary>
    public static int Columns(string text) => Math.Max(1, text.Length * Advance - 1);
}
