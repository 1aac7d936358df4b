/*
 * Opens the Baucua table in a headless host, gives each seat a result and checks that the badge it
 * raises overlaps nothing in the list of used areas.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Tests.Casino;
using static ChieuBai.Game.Tests.Casino.TableAreas;

namespace ChieuBai.Game.Tests.Baucua;

public class BauCuaLayoutTests
{
    [Fact]
    public void Result_badges_stay_on_the_screen_and_clear_of_portraits_names_the_board_and_buttons()
    {
        var host = new CasinoHost();
        host.Main.GoToBauCuaCa();
        host.Step();
        var c = BauCuaCaController.Instance;
        var v = c.m_View!;
        var seats = c.m_Players.Select(p => p!.View!).ToArray();
        // Wins and losses alternate, so both badge kinds are measured: seats 0, 2 and 4 gain
        // 125,000, the odd ones lose it.
        for (int i = 0; i < seats.Length; i++) seats[i].ShowResult(i % 2 == 0 ? 125_000 : -125_000);
        // A second of frames passes before anything is measured.
        host.Run(1);

        var taken = Taken(v, seats, ("the board", v.Board.Children.OfType<Box>().First()),
            ("the match number", v.MatchGroup.Children.OfType<Box>().First()), ("the back button", v.Back),
            ("the history", v.History.Frame));
        // The dice plate is a picture, sized when it is drawn.
        taken.Add(("the dice plate", Area(v, v.ResultGroup.Plate, 280, 150)));
        for (int i = 0; i < seats.Length; i++)
        {
            // The same even and odd split as above picks the badge that should be showing.
            var badge = i % 2 == 0 ? seats[i].m_GOWinner : seats[i].m_GOLose;
            Assert.True(badge.Visible);
            AssertClear($"the badge of seat {i}", Area(v, badge.Children.OfType<Box>().First()), taken);
        }
    }
}
