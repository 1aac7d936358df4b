using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ChieuBai.Tools.CardGen;

/// <summary>Reads the hand-drawn SVG parts and hands out their markup, recoloured on request.</summary>
sealed partial class PartLibrary(string dir)
{
    readonly Dictionary<string, XElement> files = [];

    /// <summary>Everything inside the root element of parts/NAME.svg.</summary>
    public string Whole(string name, IReadOnlyDictionary<string, string>? recolour = null) =>
        Recolour(Markup(Load(name).Elements()), recolour);

    /// <summary>Everything inside the element with the given id in parts/NAME.svg.</summary>
    public string Group(string name, string id, IReadOnlyDictionary<string, string>? recolour = null)
    {
        var group = Load(name).Descendants().FirstOrDefault(e => (string?)e.Attribute("id") == id)
            ?? throw new InvalidOperationException($"parts/{name}.svg has no element with id \"{id}\"");
        return Recolour(Markup(group.Elements()), recolour);
    }

    /// <summary>The outline of the single path in parts/NAME.svg.</summary>
    public string PathData(string name) =>
        (string?)Load(name).Descendants("path").Single().Attribute("d")
        ?? throw new InvalidOperationException($"parts/{name}.svg has a path without an outline");

    XElement Load(string name)
    {
        if (files.TryGetValue(name, out var root)) return root;
        root = XElement.Load(Path.Combine(dir, name + ".svg"));
        // The parts live in the SVG namespace; the card files declare it once on their own root.
        foreach (var e in root.DescendantsAndSelf())
        {
            e.Name = e.Name.LocalName;
            e.Attributes().Where(a => a.IsNamespaceDeclaration).Remove();
        }
        return files[name] = root;
    }

    static string Markup(IEnumerable<XElement> elements)
    {
        var sb = new StringBuilder();
        foreach (var e in elements)
        {
            // Group ids are for the tool only; copies of a part must not repeat them inside one card.
            var copy = new XElement(e);
            copy.DescendantsAndSelf().Attributes("id").Remove();
            sb.Append(copy.ToString(SaveOptions.DisableFormatting)).Append('\n');
        }
        return sb.ToString();
    }

    // The parts are painted in key colours (the hearts palette); a suit swaps them for its own. One pass over
    // all colours, so that a colour swapped in is never swapped again by a later entry of the map.
    static string Recolour(string markup, IReadOnlyDictionary<string, string>? map) =>
        map == null ? markup : HexColour().Replace(markup, m => map.TryGetValue(m.Value, out var to) ? to : m.Value);

    [GeneratedRegex("#[0-9A-Fa-f]{6}\\b")]
    private static partial Regex HexColour();
}
