using System.Text;

namespace ChieuBai.Tools.CardGen;

/// <summary>Finds the repository and writes files in a form that does not depend on the machine.</summary>
static class Repository
{
    public static string FindRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
                return dir.FullName;
        }
        throw new InvalidOperationException($"No repository above {start}: run the tool inside the repository.");
    }

    // UTF-8 without a byte-order mark and with \n line ends, so that reruns on any system give the same bytes.
    public static void Write(string path, string text) =>
        File.WriteAllText(path, text.Replace("\r\n", "\n"), new UTF8Encoding(false));
}
