/*
 * Lists named scenes of two card and dice tables, each a function that brings a fresh table to one
 * moment and leaves it there. The Enter helpers prepare the profile and the stored preferences
 * before opening the table; the To helpers then play it on by clicks and game time. Phases are
 * awaited by the controller's state, and a fixed delay after that picks the moment within the
 * animation, so a change to the game's timing can shift what a scene shows.
 */
using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Baucua;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest;

/// <summary>Every phase, dialog and panel of the Ba Cây and Bầu Cua Cá tables.</summary>
public static class CasinoShots
{
    static BacayController Bacay => BacayController.Instance;
    static BacayView BacayView => Bacay.m_View!;
    static BauCuaCaController BauCua => BauCuaCaController.Instance;
    /// <summary>
    /// Like BacayView, this holds a view only once the table has been entered, so each scene calls
    /// its Enter helper first.
    /// </summary>
    static BauCuaView BauCuaView => BauCua.m_View!;

    /// <summary>Opens the Ba Cây table with a rich player, the banker at seat 2 unless told otherwise.</summary>
    public static void EnterBacay(Host h, int master = 2, long? gold = null, int tickets = 60)
    {
        PlayerRole.Instance.SetGold(Gallery.GoldOr(gold));
        PlayerRole.Instance.SetTicket(tickets);
        // Written before the table opens, so that the choice of banker is already stored when play
        // is set up.
        h.Store.SetInt("bacay_master", master);
        h.Main.GoToGameBacay();
        h.Advance(0.1f);
    }

    /// <summary>
    /// Opens the Bầu Cua Cá table; scenes of a refused start pass little gold or few tickets to get
    /// the matching offer.
    /// </summary>
    public static void EnterBauCua(Host h, long? gold = null, int tickets = 60)
    {
        PlayerRole.Instance.SetGold(Gallery.GoldOr(gold));
        PlayerRole.Instance.SetTicket(tickets);
        // Both fixed strings go into the store before the table opens, so each scene starts from
        // the same stored data. The first has 15 values, a multiple of three within the limit of
        // 15 that BauCuaSoak checks for the history.
        h.Store.SetString("kbchr", "2-5-5-0-3-2-1-1-4-3-3-0-4-2-1");
        h.Store.SetString("kbcchr", "120-131-98-140-87-126");
        h.Main.GoToBauCuaCa();
        h.Advance(0.1f);
    }

    /// <summary>
    /// Needs a table at a new match. After the start it steps until the betting phase ends, for at
    /// most 200 steps of 0.1 s, or 20 s, and the last 1.4 s carry it into the reveal. The cap keeps
    /// a phase that does not end from looping forever.
    /// </summary>
    static void BacayToReveal(Host h)
    {
        h.Click(BacayView.ButtonBar.Start);
        h.Advance(0.5f);
        for (int i = 0; i < 200 && Bacay.m_GameState == BacayController.STATE_BET; i++) h.Advance(0.1f);
        h.Advance(1.4f);
    }

    static void BacayToResult(Host h)
    {
        BacayToReveal(h);
        // The hand is copied first, so a click that changes the list cannot break the loop over
        // it.
        foreach (var card in Bacay.m_CardInHands[0].ToList()) h.Click(card);
        for (int i = 0; i < 200 && Bacay.m_GameState == BacayController.STATE_SHOW_CARD; i++) h.Advance(0.1f);
        h.Advance(2.2f);
    }

    /// <summary>
    /// Places two bets with one chip and steps until the betting phase ends, for at most 40 s. The
    /// after argument counts seconds from there, give or take one 0.1 s step, and is what sets the
    /// closed bowl (0.3), the shaking (1.4), the open bowl (3.9) and the later scenes apart.
    /// </summary>
    static void BauCuaToFinish(Host h, float after)
    {
        h.Click(BauCuaView.StartButtons[1]);
        h.Advance(6f);
        h.Click(BauCuaView.ChipButtons[2]);
        h.Click(BauCuaView.Board.Slots[2].SymbolButton);
        h.Click(BauCuaView.Board.Slots[4].SymbolButton);
        for (int i = 0; i < 400 && BauCua.m_GameState == BauCuaCaController.STATE_BET; i++) h.Advance(0.1f);
        h.Advance(after);
    }

    /// <summary>
    /// Reading this builds a new list, but nothing is played until a scene's function is called.
    /// Each one enters its table itself, so it does not rely on the scenes before it.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        new("bacay-new", h => EnterBacay(h)),
        new("bacay-stake-dialog", h => { EnterBacay(h); h.Click(BacayView.ButtonBar.TableChoice); }),
        new("bacay-bet", h =>
        {
            EnterBacay(h);
            h.Click(BacayView.ButtonBar.Start);
            h.Advance(0.8f);
            h.Click(BacayView.ButtonBar.Bet);
            BacayView.BetPanel.Slider.Value = 0.5f;
            // The controller is told the value directly as well, so that slider and bet both stand
            // at one half.
            Bacay.OnBetValueChange(0.5f);
        }),
        new("bacay-bet-banker", h => { EnterBacay(h, master: 0); h.Click(BacayView.ButtonBar.Start); h.Advance(1.5f); }),
        new("bacay-deal", h =>
        {
            EnterBacay(h);
            h.Click(BacayView.ButtonBar.Start);
            h.Click(BacayView.ButtonBar.Bet);
            h.Click(BacayView.ButtonBar.Bet);
            // Steps of 0.05 s, half of those used elsewhere, stop closer to the end of the bets,
            // so that the 0.1 s after it still falls early in the deal.
            for (int i = 0; i < 200 && Bacay.m_GameState == BacayController.STATE_BET; i++) h.Advance(0.05f);
            h.Advance(0.1f);
        }),
        new("bacay-reveal", h => { EnterBacay(h); BacayToReveal(h); h.Click(Bacay.m_CardInHands[0][0]); }),
        new("bacay-result", h => { EnterBacay(h); BacayToResult(h); }),
        new("bacay-result-banker", h => { EnterBacay(h, master: 0); BacayToResult(h); }),
        new("bacay-new-banker", h =>
        {
            EnterBacay(h);
            // The flag and the new banker's seat must be set before OnNewMatch is called, which
            // then shows the change without a match being played.
            Bacay.bShowNewMaster = true;
            Bacay.masterId = 4;
            Bacay.OnNewMatch();
        }),
        new("bacay-jackpot", h => { EnterBacay(h); Bacay.m_Jackpot.ShowWinJackpotPanel(10_012_675, 8); h.Advance(0.4f); }),
        new("bacay-jackpot-rule", h => { EnterBacay(h); h.Click(BacayView.InfoArea.JackpotButton); }),
        new("bacay-aid", h => { EnterBacay(h, gold: 3000); h.Click(BacayView.ButtonBar.Start); }),
        new("bacay-free-gold", h => { EnterBacay(h, gold: 3000); h.Store.SetInt("Aid", 2); PlayerRole.Instance.g_AidNum = 2; h.Click(BacayView.ButtonBar.Start); }),
        new("bacay-free-ticket", h => { EnterBacay(h, tickets: 0); h.Click(BacayView.ButtonBar.Start); }),
        new("baucua-new", h => EnterBauCua(h)),
        new("baucua-bet", h =>
        {
            EnterBauCua(h);
            h.Click(BauCuaView.StartButtons[1]);
            h.Advance(7f);
            h.Click(BauCuaView.ChipButtons[2]);
            h.Click(BauCuaView.Board.Slots[2].SymbolButton);
            // No time passes after this click, so the scene stays at the moment the bets were
            // placed.
            h.Click(BauCuaView.Board.Slots[4].SymbolButton);
        }),
        new("baucua-closed-bowl", h => { EnterBauCua(h); BauCuaToFinish(h, 0.3f); }),
        new("baucua-shake", h => { EnterBauCua(h); BauCuaToFinish(h, 1.4f); }),
        new("baucua-open", h => { EnterBauCua(h); BauCuaToFinish(h, 3.9f); }),
        new("baucua-win-chips", h => { EnterBauCua(h); BauCuaToFinish(h, 6.2f); }),
        new("baucua-result", h => { EnterBauCua(h); BauCuaToFinish(h, 8.2f); }),
        new("baucua-counts", h => { EnterBauCua(h); h.Click(BauCuaView.History.Toggle); }),
        new("baucua-over-limit", h =>
        {
            EnterBauCua(h);
            h.Click(BauCuaView.StartButtons[0]);
            h.Advance(1f);
            h.Click(BauCuaView.ChipButtons[3]);
            // The limit counts the whole match, so the same chip on three symbols adds up against
            // it even though each symbol gets only one.
            for (int i = 0; i < 3; i++) h.Click(BauCuaView.Board.Slots[i].SymbolButton);
        }),
        new("baucua-free-gold", h => { EnterBauCua(h, gold: 20_000); h.Click(BauCuaView.StartButtons[2]); }),
        new("baucua-free-ticket", h => { EnterBauCua(h, tickets: 1); h.Click(BauCuaView.StartButtons[1]); }),
    ];
}
