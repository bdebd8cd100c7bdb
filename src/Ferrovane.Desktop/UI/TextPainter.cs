using System.Numerics;
using System.Text;
using Ferrovane.Engine.UI;
using Raylib_cs;

namespace Ferrovane.Desktop.UI;

/// <summary>
/// Measures and draws text with the UI fonts through one reused UTF-8 buffer, so drawing a label
/// allocates nothing. Long lines wrap at spaces to the width they are given. Each text is laid out and
/// built by raylib once, then drawn from the quads kept on the GPU until it changes or goes unused; its
/// measured size is kept the same way, so a steady HUD looks up no glyph from one frame to the next.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    private const float LineSpacing = 1.18f;
    private readonly byte[] utf8 = new byte[16 * 1024];
    private readonly FontSet fonts;
    private readonly BatchCapture capture;
    private readonly TextCache<CapturedMesh> meshes;
    private readonly TextCache<Vector2> sizes = new(_ => { });
    private LaidLine[] lines = new LaidLine[16];

    /// <param name="capture">The capture texts are caught in (shared with the kept shapes, which it outlives).</param>
    public TextPainter(FontSet fonts, BatchCapture capture)
    {
        this.fonts = fonts;
        this.capture = capture;
        meshes = new TextCache<CapturedMesh>(capture.Release);
    }

    /// <summary>Texts whose quads are kept on the GPU.</summary>
    public int KeptTexts => meshes.Count;

    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var look = new TextLook(0f, 0f, 0f, 0f, size, 0, 0, 0, bold, false);
        if (!sizes.TryGet(text, look, out var measured))
        {
            measured = MeasureNow(text, size, bold);
            sizes.Add(text, look, measured);
        }
        return measured;
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold) =>
        DrawLine(text, position, size, color, bold, null);

    /// <summary>Draws text inside a rectangle: wrapped to its width, aligned, and centred vertically.</summary>
    public void DrawInRect(ReadOnlySpan<char> text, RectF rect, float size, TextAlign align, Color color, bool bold) =>
        DrawInRect(text, rect, size, align, color, bold, null);

    /// <summary>As <see cref="DrawInRect(ReadOnlySpan{char}, RectF, float, TextAlign, Color, bool)"/>, each line ringed by an outline when one is given.</summary>
    public void DrawInRect(ReadOnlySpan<char> text, RectF rect, float size, TextAlign align, Color color, bool bold, Color? outline)
    {
        if (text.IsEmpty)
        {
            return;
        }
        if (OneLine(text, rect.W, size, bold))
        {
            // Kept by where the line lands, not by its box: a label sliding along the route strip
            // keeps its quads for as long as its line stays on the same pixel.
            var line = text.TrimEnd(' ');
            var at = new Vector2(MathF.Round(LineX(align, rect, Measure(line, size, bold).X)), MathF.Round(FirstLineY(rect, size, 1)));
            DrawLine(line, at, size, color, bold, outline);
            return;
        }
        var look = new TextLook(rect.X, rect.Y, rect.W, rect.H, size, (int)align, Pack(color), Pack(outline), bold, true);
        if (DrawKept(text, look))
        {
            return;
        }
        var catching = BeginCatch(text.Length * Passes(outline));
        LayOutAndDraw(text, rect, size, align, color, bold, outline);
        EndCatch(catching, text, look);
    }

    /// <summary>Ends a frame: texts not drawn for a while give their GPU buffers back.</summary>
    public void EndFrame()
    {
        meshes.EndFrame();
        sizes.EndFrame();
    }

    /// <summary>One line at its place, with its outline when one is given, from kept quads when it was drawn so before.</summary>
    private void DrawLine(ReadOnlySpan<char> line, Vector2 at, float size, Color color, bool bold, Color? outline)
    {
        var look = new TextLook(at.X, at.Y, 0f, 0f, size, 0, Pack(color), Pack(outline), bold, false);
        if (line.IsEmpty || DrawKept(line, look))
        {
            return;
        }
        var catching = BeginCatch(line.Length * Passes(outline));
        if (outline is { } ring)
        {
            Ring(line, at, size, ring, bold);
        }
        DrawNow(line, at, size, color, bold);
        EndCatch(catching, line, look);
    }

    /// <summary>Whether the text is laid out as one line in a box this wide: no line break, and it fits (or the box sets no width).</summary>
    private bool OneLine(ReadOnlySpan<char> text, float width, float size, bool bold) =>
        !text.Contains('\n') && (width <= 0f || Measure(text, size, bold).X <= width);

    private static int Passes(Color? outline) => outline == null ? 1 : 9;

    private static float LineX(TextAlign align, RectF rect, float width) => align switch
    {
        TextAlign.Left => rect.X,
        TextAlign.Right => rect.X + rect.W - width,
        _ => rect.X + (rect.W - width) / 2f,
    };

    /// <summary>The top of the first of so many lines centred in the rectangle.</summary>
    private static float FirstLineY(RectF rect, float size, int count)
    {
        var lineHeight = size * LineSpacing;
        return rect.Y + (rect.H - (count * lineHeight - (lineHeight - size))) / 2f;
    }

    private bool DrawKept(ReadOnlySpan<char> text, in TextLook look)
    {
        if (!meshes.TryGet(text, look, out var mesh))
        {
            return false;
        }
        mesh.Draw();
        return true;
    }

    /// <summary>Starts catching raylib's quads for a text of at most this many, when they fit one capture.</summary>
    private bool BeginCatch(int quads)
    {
        if (!BatchCapture.Fits(quads))
        {
            return false;
        }
        capture.Begin();
        return true;
    }

    private void EndCatch(bool catching, ReadOnlySpan<char> text, in TextLook look)
    {
        if (catching && capture.End() is { } mesh)
        {
            meshes.Add(text, look, mesh);
        }
    }

    private static uint Pack(Color c) => UiColors.Pack(c);

    /// <summary>No outline packs as a clear one: both leave the picture as it is.</summary>
    private static uint Pack(Color? c) => c is { } o ? Pack(o) : 0;

    private Vector2 MeasureNow(ReadOnlySpan<char> text, float size, bool bold)
    {
        var font = bold ? fonts.Bold : fonts.Regular;
        fixed (byte* p = utf8)
        {
            Encode(text);
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f);
        }
    }

    private void DrawNow(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold)
    {
        var font = bold ? fonts.Bold : fonts.Regular;
        fixed (byte* p = utf8)
        {
            Encode(text);
            Raylib.DrawTextEx(font, (sbyte*)p, position, size, 0f, color);
        }
    }

    private void LayOutAndDraw(ReadOnlySpan<char> text, RectF rect, float size, TextAlign align, Color color, bool bold, Color? outline)
    {
        // Every line is broken and measured once: its place and width are kept for drawing, since the
        // glyph lookups of measuring cost as much again as the drawing's own.
        var lineHeight = size * LineSpacing;
        var count = 0;
        var breaker = new LineBreaker(text, rect.W, size, bold, this);
        while (breaker.Next(out var start, out var length, out var width))
        {
            if (count == lines.Length)
            {
                Array.Resize(ref lines, lines.Length * 2);
            }
            lines[count++] = new LaidLine(start, length, width);
        }
        var y = FirstLineY(rect, size, count);
        for (var i = 0; i < count; i++)
        {
            var line = text.Slice(lines[i].Start, lines[i].Length);
            var at = new Vector2(MathF.Round(LineX(align, rect, lines[i].Width)), MathF.Round(y));
            if (outline is { } ring)
            {
                Ring(line, at, size, ring, bold);
            }
            DrawNow(line, at, size, color, bold);
            y += lineHeight;
        }
    }

    /// <summary>The text drawn eight times around its place, a little apart: an outline of about a fifteenth of its size.</summary>
    private void Ring(ReadOnlySpan<char> text, Vector2 at, float size, Color color, bool bold)
    {
        var r = MathF.Max(1.5f, size / 15f);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            DrawNow(text, at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, size, color, bold);
        }
    }

    private void Encode(ReadOnlySpan<char> text)
    {
        var room = (utf8.Length - 1) / 3;
        if (text.Length > room)
        {
            text = text[..room];
        }
        var n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
    }

    private readonly record struct LaidLine(int Start, int Length, float Width);

    /// <summary>Walks text line by line: at line breaks, and at the last space that keeps a line within the width.</summary>
    private ref struct LineBreaker
    {
        private readonly ReadOnlySpan<char> text;
        private readonly float width;
        private readonly float size;
        private readonly bool bold;
        private readonly TextPainter painter;
        private int position;
        private bool done;

        public LineBreaker(ReadOnlySpan<char> text, float width, float size, bool bold, TextPainter painter)
        {
            this.text = text;
            this.width = width;
            this.size = size;
            this.bold = bold;
            this.painter = painter;
            position = 0;
            done = false;
        }

        /// <summary>The next line: where it starts in the text, its length and its drawn width.</summary>
        public bool Next(out int start, out int length, out float lineWidth)
        {
            start = position;
            length = 0;
            lineWidth = 0f;
            if (done)
            {
                return false;
            }
            var rest = text[position..];
            var breakAt = rest.IndexOf('\n');
            var paragraph = breakAt < 0 ? rest : rest[..breakAt];
            var take = Fit(paragraph, out var measured);
            var line = paragraph[..take].TrimEnd(' ');
            length = line.Length;
            lineWidth = length == take && measured >= 0f ? measured : painter.MeasureNow(line, size, bold).X;
            if (take < paragraph.Length)
            {
                position += take;
                while (position < text.Length && text[position] == ' ')
                {
                    position++;
                }
            }
            else if (breakAt < 0)
            {
                done = true;
            }
            else
            {
                position += breakAt + 1;
            }
            return true;
        }

        /// <summary>How many characters of the paragraph fit on one line (at least one word), with their width when it was measured (else -1).</summary>
        private readonly int Fit(ReadOnlySpan<char> paragraph, out float measured)
        {
            measured = -1f;
            var whole = width <= 0f ? -1f : painter.MeasureNow(paragraph, size, bold).X;
            if (width <= 0f || whole <= width)
            {
                measured = whole;
                return paragraph.Length;
            }
            var best = -1;
            for (var i = paragraph.IndexOf(' '); i >= 0; i = NextSpace(paragraph, i + 1))
            {
                var w = painter.MeasureNow(paragraph[..i], size, bold).X;
                if (w > width)
                {
                    break;
                }
                best = i;
                measured = w;
            }
            if (best > 0)
            {
                return best;
            }
            measured = -1f;
            var first = paragraph.IndexOf(' ');
            return first > 0 ? first : paragraph.Length;
        }

        private static int NextSpace(ReadOnlySpan<char> s, int from)
        {
            if (from >= s.Length)
            {
                return -1;
            }
            var i = s[from..].IndexOf(' ');
            return i < 0 ? -1 : from + i;
        }
    }

    public void Dispose() => meshes.Clear();
}
