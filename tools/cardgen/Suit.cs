namespace ChieuBai.Tools.CardGen;

/// <summary>
/// A suit: its shape part, its ink, the height of the shape's visual middle in its 100-unit box (where an ace
/// puts its blossom) and the robe colours of its court figures.
/// </summary>
sealed record Suit(string Part, string Ink, float MiddleY, IReadOnlyDictionary<string, string> Robes)
{
    public const string Red = "#B0121C", Black = "#1C191D";

    // Key colours that the court parts are painted in; each suit maps them to its own robe colours.
    public const string KeyRobe = "#C62A30", KeyRobeShade = "#8E1B22", KeyInner = "#2A7B5A";

    /// <summary>Indexed by suit number: hearts, diamonds, clubs, spades.</summary>
    public static readonly Suit[] All =
    [
        new("heart", Red, 44, Palette(robe: "#C62A30", shade: "#8E1B22", inner: "#2A7B5A")),
        new("diamond", Red, 50, Palette(robe: "#E07A1C", shade: "#A24E0C", inner: "#2C5DA6")),
        new("club", Black, 52, Palette(robe: "#22805A", shade: "#135238", inner: "#C62A30")),
        new("spade", Black, 57, Palette(robe: "#2D4F96", shade: "#1A3068", inner: "#7B3A8E")),
    ];

    static Dictionary<string, string> Palette(string robe, string shade, string inner) => new(StringComparer.OrdinalIgnoreCase)
    {
        [KeyRobe] = robe,
        [KeyRobeShade] = shade,
        [KeyInner] = inner,
    };
}
