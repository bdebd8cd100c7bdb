namespace Ferrovane.Engine.Files;

/// <summary>A place in a text file as editors number it: line and column from 1, the column in characters.</summary>
public readonly record struct TextPosition(int Line, int Column)
{
    /// <summary>The position of a byte offset in UTF-8 text (a BOM, when there is one, is not counted).</summary>
    public static TextPosition At(ReadOnlySpan<byte> utf8, long offset)
    {
        var line = 1;
        var column = 1;
        var end = (int)Math.Min(offset, utf8.Length);
        for (var i = 0; i < end; i++)
        {
            var b = utf8[i];
            if (b == (byte)'\n')
            {
                line++;
                column = 1;
            }
            else if ((b & 0xC0) != 0x80)
            {
                column++; // a continuation byte is part of the character before it
            }
        }
        return new TextPosition(line, column);
    }

    public override string ToString() => $"{Line}:{Column}";
}
