using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Sam;
using ChieuBai.Game.Games.Shedding;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Games.Tala;
using ChieuBai.Game.Games.Tlmn;
using ChieuBai.Playtest;

namespace ChieuBai.Game.Tests.Shell;

/// <summary>Each table played, left for the lobby and entered again twice, with the soak's player at the table: a
/// visit leaves no view behind and nothing of it (a timed call, a sound, a payment) runs on in the lobby.</summary>
public class TableReentryTests
{
    /// <summary>Each table's view, its back button, and for the casino tables a last play that the player leaves
    /// at once, while its result is still being shown.</summary>
    static readonly Dictionary<string, (Func<Node, bool> IsView, Func<Button?> Back, Action<Host>? LastPlay)> Tables = new()
    {
        ["bacay"] = (n => n is BacayView, () => BacayController.Instance.m_View?.ButtonBar.Back, BacayToResult),
        ["slot"] = (n => n is SlotMachineView, () => SlotMachineController.Instance.m_View?.m_BtnBack, SlotToWin),
        ["tala"] = (n => n is TalaTableView, () => TalaController.Instance.m_Transform?.Buttons.m_BtBackToLobby, null),
        ["tlmn"] = (n => n is SheddingTableView, () => TLMNController.Instance.View?.m_BtBackToLobby, null),
        ["sam"] = (n => n is SheddingTableView, () => SamController.Instance.View?.m_BtBackToLobby, null),
    };

    /// <summary>A match from Start to its settlement, whose result shows a moment later.</summary>
    static void BacayToResult(Host host)
    {
        host.Click(BacayController.Instance.m_View!.ButtonBar.Start);
        for (var t = 0; t < 60 && BacayController.Instance.m_GameState != BacayController.STATE_FINISH; t++)
            host.Advance(0.5f);
    }

    /// <summary>Spins until one wins on lines, whose lines are then shown over and over.</summary>
    static void SlotToWin(Host host)
    {
        var slot = SlotMachineController.Instance;
        for (var spin = 0; spin < 30 && (spin == 0 || slot.m_SLGenerator.ResultInfo.result.goldWin <= 0); spin++)
        {
            host.Click(slot.m_View!.Controls.m_BtnSpin);
            for (var t = 0; t < 600 && !slot.IsIdle; t++)
                host.Advance(0.1f);
        }
    }

    public static TheoryData<string> Names => [.. Tables.Keys];

    static int Count(Node node, Func<Node, bool> match) =>
        (match(node) && !node.IsDestroyed ? 1 : 0) + node.Children.Sum(c => Count(c, match));

    [Theory]
    [MemberData(nameof(Names))]
    public void A_table_left_and_entered_again_twice_keeps_one_view_and_leaves_nothing_running(string name)
    {
        var (isView, back, lastPlay) = Tables[name];
        using var host = new Host(seed: 5);
        host.Advance(0.2f);
        var driver = Soak.Driver(name)!;
        var random = new Random(5);
        driver.Enter(host);
        for (var visit = 0; visit < 3; visit++)
        {
            for (var round = 0; round < 3; round++)
                driver.Round(host, random, _ => { });
            Assert.Equal(1, Count(host.Scene, isView));
            lastPlay?.Invoke(host);
            // Leaving is refused during a match; the player plays on until it is allowed.
            for (var tries = 0; !host.Main.IsInTheLobby(); tries++)
            {
                Assert.True(tries < 30, "the table never let the player leave");
                if (back() is { Enabled: true } button && host.Spot == null)
                    host.Click(button);
                if (!host.Main.IsInTheLobby())
                    driver.Round(host, random, _ => { });
            }
            Assert.Equal(0, Count(host.Scene, isView));
            var role = Game.Shell.PlayerRole.Instance;
            var before = (role.m_lGold, role.m_Ticket, host.Sound.Played.Count);
            host.Advance(20);
            Assert.Equal(before, (role.m_lGold, role.m_Ticket, host.Sound.Played.Count));
            Assert.Empty(host.Log.Errors);
            driver.Enter(host);
        }
    }
}
