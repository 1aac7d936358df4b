namespace ChieuBai.Playtest;

/// <summary>One picture of the gallery: a name and how to bring a fresh game to that state.</summary>
public sealed record Shot(string Name, Action<Host> Reach, Func<Host>? MakeHost = null);

/// <summary>Writes a picture of every screen and board in every state worth seeing.</summary>
public static class Gallery
{
    /// <summary>Every screen's shots: each screen keeps a static class named for it with a static All list of
    /// shots, found here by its shape, so adding a screen touches no shared file. The lobby comes first.</summary>
    public static IEnumerable<Shot> All =>
        typeof(Gallery).Assembly.GetTypes()
            .Where(t => t.IsClass && t.IsAbstract && t.IsSealed && t.Name.EndsWith("Shots", StringComparison.Ordinal))
            .Select(t => t.GetProperty("All", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            .Where(p => p?.PropertyType == typeof(IEnumerable<Shot>))
            .OrderBy(p => p!.DeclaringType!.Name == nameof(LobbyShots) ? "" : p!.DeclaringType!.Name, StringComparer.Ordinal)
            .SelectMany(p => (IEnumerable<Shot>)p!.GetValue(null)!);

    /// <summary>The player's gold given for every shot, which shots that open a table with gold of their own use
    /// unless the shot is about a particular amount; null when none is given.</summary>
    public static long? Gold { get; private set; }

    /// <summary>The gold a shot that opens a table gives the player: its own amount when it is about one, else the
    /// gallery's, else a rich player's.</summary>
    public static long GoldOr(long? own) => own ?? Gold ?? 2_000_000;

    /// <summary>Writes every shot; <paramref name="gold"/>, when given, is the player's gold before each shot is
    /// reached, to see the largest amounts in their labels; <paramref name="only"/> keeps the shots whose names
    /// start with it.</summary>
    public static int Write(string dir, int width, int height, long? gold = null, string? only = null)
    {
        Gold = gold;
        Directory.CreateDirectory(dir);
        int failed = 0;
        foreach (var shot in All)
        {
            if (only != null && !shot.Name.StartsWith(only, StringComparison.Ordinal)) continue;
            try
            {
                using var host = shot.MakeHost?.Invoke() ?? new Host(width: width, height: height);
                host.Main.Scene.Resize(width, height);
                host.Advance(0.2f);
                // The first start's one question about advertising is answered, except where it is the subject.
                if (!shot.Name.Contains("consent", StringComparison.Ordinal)) host.AnswerConsent();
                if (gold is { } g)
                {
                    Game.Shell.PlayerRole.Instance.SetGold(g);
                    // The lobby's bar shows gold as it was when the lobby opened, until something pays or charges.
                    Game.Lobby.LobbyController.Instance.UpdateGoldUI();
                }
                shot.Reach(host);
                host.Advance(0.5f);
                var path = Path.Combine(dir, shot.Name + ".png");
                host.Snapshot(path);
                Console.WriteLine(path);
                if (host.MissingImages.Count > 0)
                {
                    Console.Error.WriteLine($"{shot.Name}: missing pictures {string.Join(", ", host.MissingImages)}");
                    failed++;
                }
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{shot.Name}: {e}");
                failed++;
            }
        }
        return failed == 0 ? 0 : 1;
    }
}
