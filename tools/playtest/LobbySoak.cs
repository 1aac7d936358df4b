using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Lobby;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Playtest;

/// <summary>Opens, uses and closes every lobby board, with wild clicks between; gold may change only by the
/// rules of what was clicked, and closing everything brings the node count back.</summary>
public sealed class LobbySoak : SoakDriver
{
    int baseline = int.MaxValue;
    int rounds;
    readonly ProgressionSoak progression = new();

    public override string Name => "lobby";

    static readonly string[] Names = ["Lan", "Tuấn Anh", "[ff0000]Hùng", "Nguyễn Thị Thu Hương", "Bảo"];

    static HallView View => LobbyController.Instance.View ?? throw new SoakFailure("the lobby is not shown");

    public override void Enter(Host host)
    {
        if (!host.Main.IsInTheLobby()) throw new SoakFailure("the game did not reach the lobby");
        baseline = int.MaxValue;
        rounds = 0;
        if (View.DailyBonus.Visible) host.Click(View.DailyBonus.Claim);
        progression.WarmUp(host);
    }

    public override void Round(Host host, Random random, Action<string> act)
    {
        long gold = PlayerRole.Instance.m_lGold;
        bool bonusShown = View.DailyBonus.Visible;
        progression.Before();
        if (View.NameEditor.Visible)
        {
            // The editor must be answered; an empty name is refused and keeps it open.
            string name = random.Next(3) == 0 ? "" : Names[random.Next(Names.Length)];
            act($"name editor: '{name}'");
            View.NameEditor.Input.Value = name;
            // The input keeps only as much of a long name as it allows.
            name = View.NameEditor.Input.Value;
            if (!host.Click(View.NameEditor.OK))
                throw new SoakFailure("the name editor's button is under " + host.Scene.HitTest(View.NameEditor.OK.ToWorld(default)));
            if (name.Length > 0 && (View.NameEditor.Visible || PlayerRole.Instance.g_NickName != name))
                throw new SoakFailure("a nickname was not taken");
            if (name.Length == 0 && !View.NameEditor.Visible) throw new SoakFailure("an empty nickname closed the editor");
        }
        switch (random.Next(12))
        {
            case 0:
                act("avatar board: pick one");
                if (!host.Click(View.Top.m_BtAvatar)) break;
                host.Advance(0.1f);
                if (View.Avatars.Grid.Children.Count != Config.NUMBER_AVATAR)
                    throw new SoakFailure("the avatar grid does not hold twelve cells; the avatar button is under " + host.Scene.HitTest(View.Top.m_BtAvatar.ToWorld(default)));
                var cell = (AvatarCell)View.Avatars.Grid.Children[random.Next(Config.NUMBER_AVATAR)];
                host.Click(cell);
                if (PlayerRole.Instance.g_AvatarID.ToString(System.Globalization.CultureInfo.InvariantCulture) != cell.Name.Split('_')[1] && !View.DailyBonus.Visible)
                    throw new SoakFailure("choosing an avatar did not take");
                host.Click(View.Avatars.Close);
                break;
            case 1:
                act("menu: move the sliders");
                host.Click(View.Top.m_BtMenu);
                host.Advance(0.1f);
                View.Menu.MusicSlider.Value = (float)random.NextDouble();
                host.Click(View.Menu.Close);
                break;
            case 2:
                act("terms board");
                host.Click(View.Bottom.m_BtDKSD);
                host.Advance(0.3f);
                host.Click(View.Dksd.Close);
                break;
            case 3:
                act("daily bonus claim if shown");
                host.Click(View.DailyBonus.Claim);
                break;
            case >= 4 and <= 9:
                progression.Round(host, random, act);
                break;
            default:
                WildClick(host, random, act, n => n is not TileButton && n.Name != "Quit" && ProgressionSoak.WildAllowed(n));
                break;
        }
        host.Advance((float)random.NextDouble() * 0.6f);
        ProgressionSoak.CloseAll(host);
        long change = PlayerRole.Instance.m_lGold - gold - progression.Explained();
        bool claimed = bonusShown && !View.DailyBonus.Visible;
        if (change != 0 && !(claimed && change == 10000))
            throw new SoakFailure($"gold changed by {change} without a reason");
        CloseAll(host);
        // Every board has been built once after the first rounds; from then on closing all brings the count back.
        int nodes = host.Scene.CountNodes();
        // The count is taken once every progress board has built its lists.
        if (++rounds >= 30 && baseline == int.MaxValue && ProgressionSoak.AllBuilt()) baseline = nodes;
        // The progress boards rebuild their lists at each opening, a few rows longer or shorter (the player's row
        // on the leaderboard, the rows around the player on the top board); a leak grows without bound.
        if (baseline != int.MaxValue && nodes > baseline + 120)
            throw new SoakFailure($"nodes grow: {baseline} after the first rounds, {nodes} now; the largest parts: {Largest(host.Scene)}");
    }

    /// <summary>The parts of the scene that hold the most nodes, to show where a leak grows.</summary>
    static string Largest(Node root)
    {
        static int Count(Node n) => 1 + n.Children.Sum(Count);
        var parts = new List<(string, int)>();
        void Walk(Node n, int depth)
        {
            foreach (var c in n.Children)
            {
                parts.Add((c.ToString(), Count(c)));
                if (depth < 3) Walk(c, depth + 1);
            }
        }
        Walk(root, 0);
        return string.Join(", ", parts.Where(p => p.Item2 < 3000).OrderByDescending(p => p.Item2).Take(6).Select(p => $"{p.Item1} {p.Item2}"));
    }

    static void CloseAll(Host host)
    {
        foreach (var board in new Board[] { View.Menu, View.Avatars, View.Dksd })
            if (board.Visible) host.Click(board.Close);
        host.Advance(0.05f);
    }
}
