/*
 * Builds the gallery's pictures of the slot screen as named shots, each a script run against a
 * host. A script calls Enter to set the player's gold and open the screen, usually calls Spin to
 * start a spin on a fixed grid, then advances time to the moment wanted. The soak driver shares
 * Enter, both to start and to come back after leaving, so changes to it affect both uses.
 */
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;
using static ChieuBai.Game.Games.Slot.SlotMachineController;

namespace ChieuBai.Playtest;

/// <summary>The slot screen: idle, rolling, line wins, each win title, free spins, the bonus, the jackpot and the rules,
/// each reached by real clicks on a chosen outcome.</summary>
public static class SlotShots
{
    /// <summary>
    /// Grids are row by row, five symbols each, so index r * 5 + c is row r of reel c. Here indexes
    /// 0 to 2 and 5 to 7 put three equal symbols at the left of the top two rows.
    /// </summary>
    static readonly byte[] Lines = [TAO, TAO, TAO, XOAI, CAM, CHUONG, CHUONG, CHUONG, SERI, DUA, NHO, SERI, DUA, CAM, XOAI];
    static readonly byte[] Scatters = [SCATTER, TAO, CAM, NHO, SCATTER, CAM, XOAI, SCATTER, DUA, CAM, NHO, DUA, CHUONG, XOAI, SERI];
    static readonly byte[] Bonuses = [BONUS, TAO, BONUS, CAM, BONUS, CAM, XOAI, NHO, DUA, CAM, NHO, DUA, CHUONG, XOAI, SERI];
    /// <summary>
    /// Indexes 5 to 9 fill the middle row, with WILD standing in the third reel among four BAR.
    /// </summary>
    static readonly byte[] Jackpot = [TAO, CAM, NHO, XOAI, DUA, BAR, BAR, WILD, BAR, BAR, CAM, NHO, DUA, CHUONG, SERI];

    // One grid per title: the win grows from below 1.5 stakes to more than 5.
    static readonly (string Name, byte[] Grid)[] Titles =
    [
        ("win", [TAO, TAO, TAO, CAM, NHO, XOAI, CAM, DUA, SERI, CAM, NHO, DUA, CHUONG, XOAI, SERI]),
        ("bigwin", [NHO, NHO, NHO, NHO, XOAI, CAM, DUA, TAO, SERI, CAM, XOAI, CAM, CHUONG, TAO, SERI]),
        ("megawin", [CAM, CAM, CAM, CAM, CAM, XOAI, DUA, TAO, SERI, NHO, XOAI, SERI, CHUONG, TAO, DUA]),
        ("superwin", [BAY, BAY, BAY, BAY, CAM, BAY, BAY, BAY, TAO, SERI, XOAI, CAM, CHUONG, TAO, SERI]),
    ];

    static SlotMachineController Slot => SlotMachineController.Instance;
    /// <summary>
    /// Looked up on each use, and usable only once Enter has opened the screen.
    /// </summary>
    static SlotMachineView View => Slot.m_View!;

    // The gallery waits half a second after each of these before its picture.
    public static IEnumerable<Shot> All =>
    [
        new("slot-idle", h => { Enter(h); h.Advance(2f); }),
        new("slot-spinning", h => { Enter(h); Spin(h, Lines); h.Advance(0.4f); }),
        new("slot-lines", h => { Enter(h); Spin(h, Lines); h.Advance(2.4f); }),
        new("slot-linewin", h => { Enter(h); Spin(h, Lines); h.Advance(5.9f); }),
        .. Titles.Select(t => new Shot("slot-title-" + t.Name, h => { Enter(h); Spin(h, t.Grid); h.Advance(2.6f); })),
        new("slot-freespin-banner", h => { Enter(h); Spin(h, Scatters); h.Advance(2.5f); }),
        new("slot-freespin", h => { Enter(h); Spin(h, Scatters); h.Advance(5.2f); }),
        new("slot-bonus", h => { Enter(h); Spin(h, Bonuses); h.Advance(2.6f); }),
        new("slot-bonus-opened", h =>
        {
            Enter(h);
            Spin(h, Bonuses);
            // The boxes can be clicked only once the bonus panel is up, so the spin must play on
            // first.
            h.Advance(2.8f);
            h.Click(View.m_BonusPanelGO.m_BonusBoxGO[0].Closed);
            h.Advance(0.3f);
            h.Click(View.m_BonusPanelGO.m_BonusBoxGO[2].Closed);
        }),
        new("slot-jackpot", h => { Enter(h); Spin(h, Jackpot); h.Advance(6.2f); }),
        new("slot-rules", h => { Enter(h); h.Click(View.m_BtnRule); }),
        new("slot-rules-2", h => { Enter(h); h.Click(View.m_BtnRule); h.Advance(0.3f); h.Click(View.m_GOGameRule.m_BtnNextRule); }),
        new("slot-freegold", h => { Enter(h, gold: 500, aids: 2); h.Click(View.Controls.m_BtnSpin); }),
    ];

    /// <summary>Opens the slot screen from the lobby, as the lobby's tile does.</summary>
    public static void Enter(Host h, long? gold = null, int aids = 0)
    {
        h.AnswerConsent();
        h.Main.RegisterScreen(GameState.__SLOT_MACHINE__, () => SlotMachineController.Instance);
        PlayerRole.Instance.SetGold(Gallery.GoldOr(gold));
        // The default of 0 overwrites the player's count, so a caller that re-enters in mid-game
        // must pass the current one.
        PlayerRole.Instance.g_AidNum = aids;
        h.Main.GoToSlotMachine();
        h.Advance(0.3f);
    }

    static void Spin(Host h, byte[] grid)
    {
        // Set before the click, because the click itself settles the result.
        Slot.m_SLGenerator.NextGrid = grid;
        if (!h.Click(View.Controls.m_BtnSpin)) throw new InvalidOperationException("the spin button could not be clicked");
    }
}
