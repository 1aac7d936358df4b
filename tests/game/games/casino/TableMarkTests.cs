/*
 * Opens a headless casino table, makes the marks at its seats appear, and compares their boxes
 * with what they must not cover. Enter leads to the table, Taken gathers the portraits, name
 * plates and other parts, and AssertClear tests one mark at a time against that list and the
 * window. Every box is measured in the units of the same table view, without which the comparison
 * would mean nothing.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Shell;
using static ChieuBai.Game.Tests.Games.Casino.TableAreas;

namespace ChieuBai.Game.Tests.Games.Casino;

/// <summary>The marks that appear at a seat stay on the screen and clear of faces, names and the table's parts.</summary>
public class TableMarkTests
{
    static CasinoHost Enter(Action<Main> goTo)
    {
        var host = new CasinoHost();
        goTo(host.Main);
        // One frame runs before a test reaches for the controller's view and its players.
        host.Step();
        return host;
    }

    [Fact]
    public void Bau_cua_result_badges_stay_clear_of_portraits_names_the_board_and_buttons()
    {
        var host = Enter(m => m.GoToBauCuaCa());
        var c = BauCuaCaController.Instance;
        var v = c.m_View!;
        var seats = c.m_Players.Select(p => p!.View!).ToArray();
        // Even seats win and odd seats lose, so both kinds of badge are measured; the loop below
        // picks the badge by the same parity.
        for (int i = 0; i < seats.Length; i++) seats[i].ShowResult(i % 2 == 0 ? 125_000 : -125_000);
        host.Run(1);

        var taken = Taken(v, seats, ("the board", v.Board.Children.OfType<Box>().First()),
            ("the match number", v.MatchGroup.Children.OfType<Box>().First()), ("the back button", v.Back),
            ("the history", v.History.Frame));
        // The dice plate is a picture, sized when it is drawn.
        taken.Add(("the dice plate", Area(v, v.ResultGroup.Plate, 280, 150)));
        for (int i = 0; i < seats.Length; i++)
        {
            var badge = i % 2 == 0 ? seats[i].m_GOWinner : seats[i].m_GOLose;
            Assert.True(badge.Visible);
            AssertClear($"the badge of seat {i}", Area(v, badge.Children.OfType<Box>().First()), taken);
        }
    }

    [Fact]
    public void Ba_cay_seized_bank_ribbons_stay_clear_of_portraits_crowns_names_and_buttons()
    {
        Enter(m => m.GoToGameBacay());
        var c = BacayController.Instance;
        var v = c.m_View!;
        var seats = c.m_Players.Select(p => p!.View!).ToArray();
        var taken = Taken(v, seats, ("the jackpot", v.InfoArea.JackpotButton), ("the stake", v.InfoArea.StakePlate),
            ("the back button", v.ButtonBar.Back));
        // Crowns are given a fixed 44 by 44 box centred on their node instead of the node's own
        // size.
        for (int i = 0; i < seats.Length; i++) taken.Add(($"the crown of seat {i}", Area(v, seats[i].m_SprHost, 44, 44)));
        for (int i = 0; i < seats.Length; i++)
        {
            // Ribbons are shown one after another, and each is measured at once, with no frame in
            // between.
            seats[i].SetSprCuopChuong(true);
            AssertClear($"the ribbon of seat {i}", Area(v, seats[i].m_SprCuopChuong.Children.OfType<Box>().First()), taken);
        }
    }
}
