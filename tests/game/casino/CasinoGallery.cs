/*
 * Drives the Bacay and Baucua tables through a match and saves a picture at each stage. Each test
 * builds a seeded CasinoHost, sets preferences, opens its table, then alternates clicks, stretches
 * of game time and Shot calls. Nothing is asserted about the pictures; a run fails on an
 * exception, such as the timeout RunUntil throws when a state is not reached. The steps depend on
 * one another, since each picture shows what the earlier clicks left behind.
 */
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Tests.Casino;

/// <summary>Pictures of every phase, dialog and panel of the two tables, written when CASINO_SHOTS names a folder.</summary>
public class CasinoGallery
{
    static string? Folder => Environment.GetEnvironmentVariable("CASINO_SHOTS");

    [Fact]
    public void Bacay_shots()
    {
        // Without the variable the test passes at once and writes nothing.
        if (Folder is not { } dir) return;
        Directory.CreateDirectory(dir);
        var host = new CasinoHost(seed: 3);
        // Set before the table opens. With a bot in seat 2 as banker, the human in seat 0 has a
        // bet to place.
        Run.Current.Services.Prefs.SetInt("bacay_master", 2);
        host.Main.GoTo(GameState.__BACAY__);
        var c = BacayController.Instance;
        var v = c.m_View!;
        host.Step();
        host.Shot(Path.Combine(dir, "bacay-new.png"));
        host.Click(v.ButtonBar.TableChoice);
        host.Run(0.3f);
        host.Shot(Path.Combine(dir, "bacay-stake-dialog.png"));
        host.Click(v.ChooseTableBet.m_BtCancel);
        host.Click(v.ButtonBar.Start);
        host.Run(0.5f);
        // The first press opens the slider and the second, further down, confirms the stake.
        host.Click(v.ButtonBar.Bet);
        v.BetPanel.Slider.Value = 0.5f;
        // Hands the controller the slider's value directly, so the labels and the stake follow the
        // knob: 0.5 picks step 5 of 0 to 9.
        c.OnBetValueChange(0.5f);
        host.Run(1.0f);
        host.Shot(Path.Combine(dir, "bacay-bet.png"));
        host.Click(v.ButtonBar.Bet);
        host.RunUntil(() => c.m_GameState == BacayController.STATE_SHOW_CARD);
        host.Run(1.5f);
        host.Shot(Path.Combine(dir, "bacay-deal.png"));
        // Hand 0 is the human's; its cards are turned by clicking them.
        foreach (var card in c.m_CardInHands[0]) host.Click(card);
        host.Run(0.6f);
        host.Shot(Path.Combine(dir, "bacay-reveal.png"));
        host.RunUntil(() => c.m_GameState == BacayController.STATE_FINISH);
        host.Run(2.6f);
        host.Shot(Path.Combine(dir, "bacay-result.png"));
        host.Shot(Path.Combine(dir, "bacay-result-wide.png"), 1920, 820);
        // Shot leaves the scene at the size it drew, so the usual size is restored before the
        // toast appears.
        host.Main.Scene.Resize(1280, 720);
        c.Toast(BacayController.MSG_JACKPOT_RULE, false);
        host.Run(0.2f);
        host.Shot(Path.Combine(dir, "bacay-toast.png"));
        c.ShowWinJackpotPanel(12_345_675, 8);
        host.Run(1f);
        host.Shot(Path.Combine(dir, "bacay-jackpot.png"));
        host.Run(8f);
        host.RunUntil(() => c.m_GameState == BacayController.STATE_NEW_MATCH);
        c.ShowConfirmWatchVideoFreeGold();
        host.Step();
        host.Shot(Path.Combine(dir, "bacay-free-gold.png"));
        // The first offer is closed before the second opens, so that one picture shows one dialog.
        c.m_Offer.CloseWatchVideoFreeGold(null);
        c.ShowConfirmWatchVideoFreeTicket();
        host.Step();
        host.Shot(Path.Combine(dir, "bacay-free-ticket.png"));
    }

    [Fact]
    public void Baucua_shots()
    {
        if (Folder is not { } dir) return;
        Directory.CreateDirectory(dir);
        var host = new CasinoHost(seed: 4);
        Run.Current.Services.Prefs.SetString("kbchr", "2-5-5-0-3-2-1-1-4");
        Run.Current.Services.Prefs.SetString("kbcchr", "12-30-8-19-4-27");
        host.Main.GoTo(GameState.__BAU_CUA_CA__);
        var c = BauCuaCaController.Instance;
        var v = c.m_View!;
        host.Step();
        host.Shot(Path.Combine(dir, "baucua-new.png"));
        host.Click(v.StartButtons[1]);
        // Game time has to pass after the start before the chip and the two symbols are clicked.
        host.Run(8f);
        host.Click(v.ChipButtons[2]);
        host.Click(v.Board.Slots[2].SymbolButton);
        host.Click(v.Board.Slots[4].SymbolButton);
        host.Run(0.2f);
        host.Shot(Path.Combine(dir, "baucua-bet.png"));
        host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_FINISH);
        // The three pictures are timed from the finish state: 1.8 s, then 1.8 + 2.6 = 4.4 s, then
        // 4.4 + 3.4 = 7.8 s.
        host.Run(1.8f);
        host.Shot(Path.Combine(dir, "baucua-shake.png"));
        host.Run(2.6f);
        host.Shot(Path.Combine(dir, "baucua-open.png"));
        host.Run(3.4f);
        host.Shot(Path.Combine(dir, "baucua-result.png"));
        host.Shot(Path.Combine(dir, "baucua-result-wide.png"), 1920, 820);
        host.Main.Scene.Resize(1280, 720);
        // The match has to end first, as the history, the offers and the toast are pictured on a
        // table waiting for a new match.
        host.RunUntil(() => c.m_GameState == BauCuaCaController.STATE_NEW_MATCH);
        host.Click(v.History.Toggle);
        host.Step();
        host.Shot(Path.Combine(dir, "baucua-counts.png"));
        c.ShowConfirmWatchVideoFreeGold();
        host.Step();
        host.Shot(Path.Combine(dir, "baucua-free-gold.png"));
        c.m_Offer.CloseWatchVideoFreeGold(null);
        c.ShowConfirmWatchVideoFreeTicket();
        host.Step();
        host.Shot(Path.Combine(dir, "baucua-free-ticket.png"));
        c.m_Offer.CloseWatchVideoFreeTicket(null);
        c.Toast(BauCuaCaController.MSG_NO_GOLD, true);
        host.Step();
        host.Shot(Path.Combine(dir, "baucua-toast.png"));
    }
}
