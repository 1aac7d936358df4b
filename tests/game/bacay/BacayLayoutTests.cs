/*
 * Opens the Bacay table in a headless host, collects the areas already in use, then shows each
 * seat's ribbon and checks it against them.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Tests.Casino;
using static ChieuBai.Game.Tests.Casino.TableAreas;

namespace ChieuBai.Game.Tests.Bacay;

public class BacayLayoutTests
{
    [Fact]
    public void The_seized_bank_ribbon_stays_on_the_screen_and_clear_of_portraits_crowns_names_and_buttons()
    {
        var host = new CasinoHost();
        host.Main.GoToGameBacay();
        host.Step();
        var c = BacayController.Instance;
        var v = c.m_View!;
        var seats = c.m_Players.Select(p => p!.View!).ToArray();
        var taken = Taken(v, seats, ("the jackpot", v.InfoArea.JackpotButton), ("the stake", v.InfoArea.StakePlate),
            ("the back button", v.ButtonBar.Back));
        // The crown's holder is measured as a 44 by 44 area, added for each seat whether or not it
        // wears the crown.
        for (int i = 0; i < seats.Length; i++) taken.Add(($"the crown of seat {i}", Area(v, seats[i].m_SprHost, 44, 44)));
        for (int i = 0; i < seats.Length; i++)
        {
            // Ribbons stay on once shown, but they are compared with the collected areas, not with
            // one another.
            seats[i].SetSprCuopChuong(true);
            AssertClear($"the ribbon of seat {i}", Area(v, seats[i].m_SprCuopChuong.Children.OfType<Box>().First()), taken);
        }
    }
}
