using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;

namespace ChieuBai.Playtest;

/// <summary>A broken rule found while soaking.</summary>
public sealed class SoakFailure(string message) : Exception(message);

/// <summary>How one screen is played during a soak: sensible moves and the rules that must hold after each.</summary>
public abstract class SoakDriver
{
    public abstract string Name { get; }

    /// <summary>Brings a fresh game onto this driver's screen.</summary>
    public virtual void Enter(Host host) { }

    /// <summary>Plays one round, logging each action and throwing a <see cref="SoakFailure"/> when a rule breaks.</summary>
    public abstract void Round(Host host, Random random, Action<string> act);

    /// <summary>Clicks some shown interactive node at random, as an impatient player would.</summary>
    protected static Node? WildClick(Host host, Random random, Action<string> act, Func<Node, bool>? allowed = null)
    {
        var nodes = new List<Node>();
        Collect(host.Scene, nodes);
        if (allowed != null) nodes.RemoveAll(n => !allowed(n));
        if (nodes.Count == 0) return null;
        var n = nodes[random.Next(nodes.Count)];
        act($"wild click {n}");
        host.ClickAt(n.ToWorld(default));
        return n;
    }

    /// <summary>Claims the weekly event's prize when its popup stands over the screen, as a player must before
    /// anything else; the popup opens on whatever screen is shown when the event ends.</summary>
    protected static bool ClaimPrize(Host host, Action<string> act)
    {
        var popup = Game.Shell.SceneObjectManager.Instance.Overlays.Children.OfType<Game.Lobby.Event.ClaimRewardEventUI>().FirstOrDefault();
        if (popup is not { m_MainGO.Visible: true }) return false;
        act("claim the prize popup");
        host.Click(popup.m_ClaimButton);
        return true;
    }

    /// <summary>What a click on this node reaches instead: the node hit, or the shown nodes that block input there.</summary>
    protected static string Under(Host host, Node node)
    {
        if (!node.IsShown) return "hidden";
        var p = node.ToWorld(default);
        var hit = host.Scene.HitTest(p);
        if (hit == node) return "clear";
        if (hit != null) return $"under {hit} in {hit.Parent}";
        var blockers = new List<string>();
        void Walk(Node n, string path)
        {
            if (!n.Visible || n.IsDestroyed) return;
            path += "/" + n;
            if (n.BlocksInput && n.Contains(n.ToLocal(p))) blockers.Add(path);
            foreach (var c in n.Children) Walk(c, path);
        }
        Walk(host.Scene, "");
        return "blocked by " + string.Join(", ", blockers);
    }

    static void Collect(Node node, List<Node> into)
    {
        if (!node.Visible) return;
        if (node.Interactive && node.Parent != null) into.Add(node);
        foreach (var c in node.Children) Collect(c, into);
    }
}

/// <summary>Runs drivers for many rounds with long frames, pauses and restarts mixed in, and reports the first fault.</summary>
public static class Soak
{
    /// <summary>Every driver in this program, by the name of the screen it plays; a new screen's driver is found
    /// by its type, so adding one touches no shared file.</summary>
    internal static IReadOnlyDictionary<string, Func<SoakDriver>> Drivers => drivers;

    static readonly Dictionary<string, Func<SoakDriver>> drivers = typeof(Soak).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(SoakDriver)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
        .Select(t => (Func<SoakDriver>)(() => (SoakDriver)Activator.CreateInstance(t)!))
        .ToDictionary(make => make().Name, make => make);

    /// <summary>A fresh driver for the screen of that name, or null when there is none.</summary>
    public static SoakDriver? Driver(string name) => drivers.TryGetValue(name, out var make) ? make() : null;

    public static IEnumerable<string> Names => drivers.Keys;

    public static int Run(string game, int rounds, int seed)
    {
        var names = game == "all" ? drivers.Keys.ToList() : [game];
        foreach (var name in names)
        {
            if (!drivers.TryGetValue(name, out var make))
            {
                Console.Error.WriteLine($"No soak for '{name}'. Known: {string.Join(", ", drivers.Keys)}, all");
                return 2;
            }
            if (!RunOne(make(), rounds, seed)) return 1;
        }
        return 0;
    }

    static bool RunOne(SoakDriver driver, int rounds, int seed)
    {
        var random = new Random(seed);
        var recent = new Queue<string>();
        void Act(string what)
        {
            recent.Enqueue(what);
            if (recent.Count > 30) recent.Dequeue();
        }
        var host = new Host(seed);
        int round = 0;
        var started = DateTime.UtcNow;
        try
        {
            host.Advance(0.2f);
            driver.Enter(host);
            for (round = 0; round < rounds; round++)
            {
                driver.Round(host, random, Act);
                switch (random.Next(40))
                {
                    case 0:
                        Act("restart");
                        host = host.Restart(random.Next());
                        host.Advance(0.2f);
                        driver.Enter(host);
                        break;
                    case 1:
                        Act("pause and resume");
                        host.Main.Pause();
                        host.Main.Resume();
                        break;
                    case 2:
                        Act("long frame");
                        host.Frame(0.5f);
                        break;
                }
                Check(host);
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"soak {driver.Name} failed at round {round} with seed {seed}: {e.Message}");
            if (e is not SoakFailure) Console.Error.WriteLine(e);
            Console.Error.WriteLine("last actions:");
            foreach (var a in recent) Console.Error.WriteLine("  " + a);
            return false;
        }
        Console.WriteLine($"soak {driver.Name}: {rounds} rounds clean (seed {seed}, {(DateTime.UtcNow - started).TotalSeconds:F1} s)");
        return true;
    }

    static void Check(Host host)
    {
        if (host.MissingImages.Count > 0) throw new SoakFailure("missing pictures: " + string.Join(", ", host.MissingImages));
        if (host.Sound.Missing.Count > 0) throw new SoakFailure("missing sounds: " + string.Join(", ", host.Sound.Missing));
        if (host.Log.Errors.Count > 0) throw new SoakFailure("errors logged: " + host.Log.Errors[0]);
    }
}
