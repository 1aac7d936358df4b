/*
 * Builds one text from the packages in a deps.json, the native libraries listed here and the fonts
 * of a folder, in that order. On the way, Write collects in used the licences whose text has to
 * follow at the end, while Text remembers in texts what was printed, so that a repeated text
 * becomes a pointer. The output is written last, so a missing package folder, nuspec or licence
 * text throws before the old file is touched.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace ChieuBai.Tools.Release;

/// <summary>Writes the third-party notices of a published build: every package that its deps.json names, read from
/// the package itself (its nuspec and the licence files it carries), the native libraries inside packages that name
/// no licence of their own, and the font.</summary>
static class Notices
{
    // Files at a package's root that carry its licence or the notices of what it bundles.
    static readonly string[] LicenceFilePrefixes = ["LICENSE", "LICENCE", "THIRD-PARTY-NOTICES", "ThirdPartyNotices", "NOTICE"];

    // Native libraries that a package ships under their own project's terms, which the package itself does not state.
    static readonly (string Package, string Name, string Licence, string Copyright)[] BundledNatives =
    [
        ("ppy.SDL3-CS", "SDL 3 (libSDL3 / SDL3.dll)", "Zlib", "Copyright (C) Sam Lantinga <slouken@libsdl.org> and the contributors of SDL"),
        ("SQLitePCLRaw.lib.e_sqlite3", "SQLite (e_sqlite3)", "public domain",
            "The authors of SQLite have dedicated its code to the public domain."),
    ];

    public static int Write(string depsFile, string packageRoot, string fontDir, string output)
    {
        var texts = new Dictionary<string, string>();          // hash of a licence text -> where it was first given
        var used = new SortedSet<string>(StringComparer.Ordinal);  // licence expressions whose standard text is needed
        var sb = new StringBuilder();
        sb.AppendLine("Chiếu Bài ships the following third-party software and font. Their licences follow.");
        sb.AppendLine();

        foreach (var (name, version) in Libraries(depsFile))
        {
            // The package folder uses the lower-case name, while the version is taken as deps.json
            // spells it.
            var dir = Path.Combine(packageRoot, name.ToLowerInvariant(), version);
            if (!Directory.Exists(dir)) throw new DirectoryNotFoundException($"package {name} {version} is not in {packageRoot}");
            // Single throws unless the package has exactly one nuspec.
            var nuspec = Directory.GetFiles(dir, "*.nuspec").Single();
            // Elements are matched by local name, because the XML namespace of a nuspec differs
            // between schema versions.
            var meta = XDocument.Load(nuspec).Root!.Elements().First(e => e.Name.LocalName == "metadata");
            string? Field(string field) => meta.Elements().FirstOrDefault(e => e.Name.LocalName == field)?.Value.Trim();

            Heading(sb, $"{name} {version}");
            var licence = Field("license") ?? Field("licenseUrl") ?? "see the package";
            Line(sb, "Licence", licence);
            Line(sb, "Copyright", Field("copyright"));
            Line(sb, "Authors", Field("authors"));
            Line(sb, "Project", Field("projectUrl"));

            // Only the package's root is searched, and case is ignored, so license.txt matches
            // LICENSE. Sorting keeps the output stable, as GetFiles promises no order.
            var files = Directory.GetFiles(dir)
                .Where(f => LicenceFilePrefixes.Any(p => Path.GetFileName(f).StartsWith(p, StringComparison.OrdinalIgnoreCase)))
                .Order(StringComparer.Ordinal).ToList();
            foreach (var file in files)
                Text(sb, texts, $"{name} {version}, {Path.GetFileName(file)}", File.ReadAllText(file));
            if (files.Count == 0)
            {
                sb.AppendLine($"The text of {licence} is given at the end of this file.");
                // The value later serves as a file name, so a package without licence files needs
                // a matching text in the licenses folder, or the run fails.
                used.Add(licence);
            }
            sb.AppendLine();

            foreach (var native in BundledNatives.Where(n => n.Package == name))
            {
                Heading(sb, $"{native.Name}, inside {name} {version}");
                Line(sb, "Licence", native.Licence);
                Line(sb, "Copyright", native.Copyright);
                if (native.Licence != "public domain")
                {
                    sb.AppendLine($"The text of {native.Licence} is given at the end of this file.");
                    used.Add(native.Licence);
                }
                sb.AppendLine();
            }
        }

        foreach (var font in Directory.GetFiles(fontDir, "*.ttf").Order(StringComparer.Ordinal))
        {
            var names = FontNames.Read(font);
            // Name 4 is the full name, with the file name as fallback. The other names may be
            // missing too: Line then prints nothing for them.
            Heading(sb, $"{names.GetValueOrDefault(4, Path.GetFileNameWithoutExtension(font))} ({Path.GetFileName(font)})");
            Line(sb, "Version", names.GetValueOrDefault(5));
            Line(sb, "Copyright", names.GetValueOrDefault(0));
            Line(sb, "Licence", names.GetValueOrDefault(13));
            Line(sb, "Licence address", names.GetValueOrDefault(14));
            sb.AppendLine("The text of OFL-1.1 is given at the end of this file.");
            sb.AppendLine();
            // The licence is fixed here for each font and not derived from name 13, which is only
            // printed.
            used.Add("OFL-1.1");
        }

        foreach (var licence in used)
        {
            // The texts lie beside the tool itself, one file per licence: MIT is looked up as
            // licenses/MIT.txt. SortedSet gives them in ordinal order.
            var file = Path.Combine(AppContext.BaseDirectory, "licenses", licence + ".txt");
            if (!File.Exists(file)) throw new FileNotFoundException($"no text for the licence {licence}", file);
            Heading(sb, $"The {licence} licence");
            sb.AppendLine(File.ReadAllText(file).TrimEnd());
            sb.AppendLine();
        }

        // AppendLine uses the platform's line ending, so this gives the same line ends on Windows
        // and Linux.
        File.WriteAllText(output, sb.ToString().Replace("\r\n", "\n"));
        Console.WriteLine($"notices: {output}");
        return 0;
    }

    /// <summary>The packages and runtime packs of a deps.json, in name order.</summary>
    static IEnumerable<(string Name, string Version)> Libraries(string depsFile)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(depsFile));
        var list = new List<(string, string)>();
        foreach (var library in doc.RootElement.GetProperty("libraries").EnumerateObject())
        {
            var type = library.Value.GetProperty("type").GetString();
            // Other entries, such as the program's own projects, are not third-party packages and
            // are skipped.
            if (type is not ("package" or "runtimepack")) continue;
            // Keys have the form name/version: Some.Package/1.2.3 gives Some.Package and 1.2.3.
            var (name, version) = (library.Name[..library.Name.LastIndexOf('/')], library.Name[(library.Name.LastIndexOf('/') + 1)..]);
            // Without the prefix, the name of a runtime pack matches its folder under the package
            // root.
            if (name.StartsWith("runtimepack.", StringComparison.Ordinal)) name = name["runtimepack.".Length..];
            list.Add((name, version));
        }
        // The sort runs only when the caller enumerates, after doc is disposed; that works because
        // list holds plain strings and nothing of the document.
        return list.OrderBy(l => l.Item1, StringComparer.OrdinalIgnoreCase);
    }

    static void Heading(StringBuilder sb, string title)
    {
        sb.AppendLine(new string('=', 100));
        sb.AppendLine(title);
        sb.AppendLine(new string('=', 100));
    }

    static void Line(StringBuilder sb, string label, string? value)
    {
        // A field that is missing or blank leaves no empty label behind.
        if (!string.IsNullOrWhiteSpace(value)) sb.AppendLine($"{label}: {value}");
    }

    /// <summary>A licence text, or a pointer to where the same text was given already.</summary>
    static void Text(StringBuilder sb, Dictionary<string, string> texts, string source, string text)
    {
        text = text.Replace("\r\n", "\n").Trim();
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
        if (texts.TryGetValue(hash, out var first))
        {
            sb.AppendLine($"{source}: the same text as {first} above.");
            return;
        }
        texts[hash] = source;
        sb.AppendLine($"--- {source}");
        sb.AppendLine(text);
        sb.AppendLine("---");
    }
}
