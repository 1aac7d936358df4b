using System.Globalization;

namespace ChieuBai.Game.Shell;

/// <summary>Amounts as the player reads them: grouped in full ("1.234.567") or short ("1.2M").</summary>
public sealed class FormatNumber : Singleton<FormatNumber>
{
    public string FormatAddChar(int m, string wedge) => FormatAddChar((long)m, wedge);

    /// <summary>The digits in groups of three from the right, joined by <paramref name="wedge"/>.</summary>
    public string FormatAddChar(long m, string wedge)
    {
        var (sign, digits) = Split(m);
        if (digits.Length < 4) return sign + digits;
        int first = (digits.Length - 1) % 3 + 1;
        var groups = new List<string> { digits[..first] };
        for (int i = first; i < digits.Length; i += 3) groups.Add(digits.Substring(i, 3));
        return sign + string.Join(wedge, groups);
    }

    public string FormatShorter(int m) => FormatShorter((long)m);

    /// <summary>The short form with "K", "M" or "B" and one decimal, cut and never rounded; ".0" is dropped.</summary>
    public string FormatShorter(long m)
    {
        var (sign, digits) = Split(m);
        int length = digits.Length;
        if (length <= 3) return sign + digits;
        var (unit, cut) = length switch
        {
            <= 6 => ("K", 3),
            <= 9 => ("M", 6),
            _ => ("B", 9),
        };
        string whole = digits[..(length - cut)];
        char tenth = digits[length - cut];
        return tenth == '0' ? $"{sign}{whole}{unit}" : $"{sign}{whole}.{tenth}{unit}";
    }

    // Works on the text, so the smallest long, which has no positive counterpart, is written like any other.
    static (string Sign, string Digits) Split(long m)
    {
        var text = m.ToString(CultureInfo.InvariantCulture);
        return m < 0 ? ("-", text[1..]) : ("", text);
    }
}
