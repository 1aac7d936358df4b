using SkiaSharp;

namespace ChieuBai.Engine.Widgets;

/// <summary>One stretch of text with one colour and weight.</summary>
public readonly record struct TextRun(string Text, SKColor? Color, bool Bold);

/// <summary>Reads the inline markup of labels: [rrggbb] starts a colour and [-] ends it, [b]…[/b] is bold, and
/// [c]…[/c] only marks coloured stretches. Anything else in brackets is plain text.</summary>
public static class Markup
{
    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<SKColor>();
        bool bold = false;
        var sb = new System.Text.StringBuilder();

        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), colors.Count > 0 ? colors.Peek() : null, bold));
            sb.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '[')
            {
                int end = text.IndexOf(']', i + 1);
                if (end > i)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    if (TryTag(tag, out var kind, out var color))
                    {
                        Flush();
                        switch (kind)
                        {
                            case 'C': colors.Push(color); break;
                            case '-': if (colors.Count > 0) colors.Pop(); break;
                            case 'b': bold = true; break;
                            case 'B': bold = false; break;
                        }
                        i = end;
                        continue;
                    }
                }
            }
            sb.Append(text[i] == EscapedBracket ? '[' : text[i]);
        }
        Flush();
        return runs;
    }

    /// <summary>Stands for a literal "[" that must never open a tag.</summary>
    const char EscapedBracket = '\uE000';

    /// <summary>Makes a text that came from outside (a name the player typed) show as it is inside markup.</summary>
    public static string Escape(string text) => text.Replace('[', EscapedBracket);

    static bool TryTag(ReadOnlySpan<char> tag, out char kind, out SKColor color)
    {
        color = default;
        kind = ' ';
        switch (tag)
        {
            case "-": kind = '-'; return true;
            case "b": kind = 'b'; return true;
            case "/b": kind = 'B'; return true;
            case "c": case "/c": case "i": case "/i": case "u": case "/u": return true;
        }
        if (tag.Length == 6 && uint.TryParse(tag, System.Globalization.NumberStyles.HexNumber, null, out var rgb))
        {
            kind = 'C';
            color = new SKColor(0xFF000000u | rgb);
            return true;
        }
        return false;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));
}
