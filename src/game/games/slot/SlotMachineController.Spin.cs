/*
 * OnSpinClick takes the stake and has the result calculated, and Spin credits it and plays it back
 * as a chain of delayed steps held in m_ListMachineCoroutine. The chain goes through
 * PlainDisplayStep or BonusDisplayStep and ends in GiveControlsBack, either directly or after a
 * run of free spins. The run is kept in m_IsFreeSpin, m_IndexFreeSpin and m_NumberFreeSpin, which
 * the closing of the bonus panel also reads and sets.
 */
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Slot;

/// <summary>A paid spin from the click to the controls coming back, and the run of free spins it may bring.</summary>
public sealed partial class SlotMachineController
{
    public void OnSpinClick()
    {
        Audio.PlaySound("click");
        // A second click before the first one's spin shows finds the spin button gone.
        if (!IsIdle) return;
        int stake = m_Bet * MAX_LINE;
        if (Player.m_lGold < stake)
        {
            ShowConfirmWatchVideoFreeGold();
            return;
        }
        Player.UpdateGold(-stake);
        UpdatePlayerGoldUI();
        // Two percent of the stake goes to the pool of this bet: a stake of 2000 adds 40.
        Pools.AddJackpot(m_Bet, 2 * stake / 100);
        EnableBetButtons(false);
        // Raised before the result is calculated, so the generator and the ad check in
        // PlainDisplayStep see a count that includes this spin.
        Player.g_CountNumberSpinSlotMachine++;
        Prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_SPIN_SLOTMACHINE__, Player.g_CountNumberSpinSlotMachine);
        m_SLGenerator.CalculateResult(m_Bet, Player.g_CountNumberSpinSlotMachine);
        Spin();
    }

    /// <summary>Credits the whole outcome at once, then plays it back.</summary>
    public void Spin()
    {
        ResetMachineCoroutine();
        ResetSpin();
        Bar.m_BtnSpin.Visible = false;
        EnableBackToLobby(false);
        Bar.m_SprSpinning.Visible = true;
        // Taken before the win is credited, so it holds the balance after the stake and without
        // the winnings.
        l_TracePlayerGold = Player.m_lGold;
        Player.UpdateGold(Result.totalGoldWin + Result.goldWinJackpot);
        Audio.PlaySound(SpinSound);
        StartReels(Result.result);
        var result = Result.result;
        if (result.goldBonus >= 1)
        {
            // Remembered for OnHideBonusPanel, which starts the free spins only after the bonus
            // panel is closed.
            m_AvalableFreeSpin = Result.numberFreeSpin > 0;
            DelayAction(DisplayDelay, BonusDisplayStep, m_ListMachineCoroutine);
        }
        else DelayAction(DisplayDelay, PlainDisplayStep, m_ListMachineCoroutine);
        if (Result.goldWinJackpot >= 1)
        {
            long jackpot = Result.goldWinJackpot;
            DelayAction(5f, () =>
            {
                ShowJackpotWinEffect(jackpot);
                // Counted from the moment the effect shows, so it is hidden ten seconds after the
                // spin began.
                DelayAction(5f, HideJackpotWinEffect, m_ListMachineCoroutine);
            }, m_ListMachineCoroutine);
        }
        Singleton<EventTaskManager>.Instance.HandleGameSlotMachine(Result.goldWinJackpot > 0);
    }

    /// <summary>Starts the five reels on a grid and lifts the machine before they roll.</summary>
    void StartReels(tagResult grid)
    {
        // The grid is stored row by row and a reel takes its column from the last row to the
        // first: with five columns, reel 1 gets items 11, 6 and 1.
        for (int c = 0; c < MAX_COLUMN; c++)
            SpinReel(c, [grid.items[2 * MAX_COLUMN + c], grid.items[MAX_COLUMN + c], grid.items[c]]);
        foreach (var item in m_Items) item.TweenMoveToFirst(0.2f, 64);
    }

    /// <summary>
    /// The first 0.2 seconds match the lift in StartReels, and 0.1 more passes before the reel
    /// rolls.
    /// </summary>
    public void SpinReel(int indexReel, byte[] resultReel) =>
        DelayAction(0.2f, () => DelayAction(0.1f, () => m_Reels[indexReel].Spin(indexReel, resultReel), m_ListMachineCoroutine),
            m_ListMachineCoroutine);

    /// <summary>The line wins and the win effect of a grid; the wait that follows them.</summary>
    float ShowWinPart(tagResult grid, Action showLines)
    {
        // Without a line win the wait is 0, so the caller's next step follows with no pause.
        if (grid.goldWin < 1) return 0;
        showLines();
        ShowWinEffect(grid.goldWin);
        return WinShowTime;
    }

    void PlainDisplayStep()
    {
        float d = ShowWinPart(Result.result, ShowAllLineWin);
        // Holds on spins 8, 16 and so on, once g_CountLauch is at least 3; the end of the spin
        // then moves one second past the ad call.
        if (Player.g_CountNumberSpinSlotMachine % 8 == 0 && Player.g_CountLauch >= 3)
        {
            DelayAction(d, Singleton<AdsController>.Instance.ShowAdsVideo, m_ListMachineCoroutine);
            d += 1;
        }
        DelayAction(d, EndOfPaidSpin, m_ListMachineCoroutine);
    }

    /// <summary>
    /// Does not schedule EndOfPaidSpin: from here the spin goes on only when the player closes the
    /// panel.
    /// </summary>
    void BonusDisplayStep()
    {
        float d = ShowWinPart(Result.result, ShowAllLineWin);
        long bonus = Result.result.goldBonus;
        DelayAction(d, () =>
        {
            HideWinEffect();
            ShowBonusPanel(bonus);
        }, m_ListMachineCoroutine);
    }

    void EndOfPaidSpin()
    {
        HideWinEffect();
        if (Result.numberFreeSpin > 0)
        {
            // The controls stay away here and come back when the run ends.
            StartFreeSpinRun();
            return;
        }
        GiveControlsBack();
        var lines = Result.result.lines;
        if (Result.result.goldWin > 0 && lines.Count > 0)
        {
            var copy = lines.ToList();
            // Three lines give a pass of 2.25 seconds. The controls are already back, so the lines
            // repeat while the machine is idle.
            float pass = copy.Count * 1.5f * 0.5f;
            StartMachine(RepeatShowLineWin(pass, 1.5f, 4,
                () => StartMachine(ShowAnimationLineWin(copy, 1f, 0.5f)), ResetAllItem));
        }
    }

    /// <summary>
    /// Only sets the run's state and starts no reel itself.
    /// </summary>
    void StartFreeSpinRun()
    {
        m_IsFreeSpin = true;
        m_IndexFreeSpin = 0;
        m_NumberFreeSpin = Result.numberFreeSpin;
    }

    void GiveControlsBack()
    {
        Bar.m_SprSpinning.Visible = false;
        Bar.m_BtnSpin.Visible = true;
        EnableBackToLobby(true);
        EnableBetButtons(true);
        // Comes last, when the balance is settled, so the bet is fitted to the gold before the
        // next spin.
        CorrectionBet();
    }

    void EnableBetButtons(bool enable) => Bar.m_AddBetBtn.Enabled = Bar.m_MinusBetBtn.Enabled = enable;

    public void EnableBackToLobby(bool bEnable) => View.m_BtnBack.Enabled = bEnable;

    /// <summary>
    /// Plays one stored grid without taking a stake or crediting gold, as Spin has credited the
    /// outcome already. The index counts from 0 and the label from 1.
    /// </summary>
    public void FreeSpin(int indexFreeSpin)
    {
        ResetMachineCoroutine();
        ResetSpin();
        var grid = Result.freeSpinResult[indexFreeSpin];
        StartReels(grid);
        Audio.PlaySound(SpinSound);
        View.m_FreeSpinNumGO.Visible = true;
        View.m_FreeSpinNumLB.Text = "FREE SPIN : " + (indexFreeSpin + 1) + "/" + m_NumberFreeSpin;
        DelayAction(DisplayDelay, () =>
        {
            float d = ShowWinPart(grid, () => ShowAllLineWinFreeSpin(indexFreeSpin));
            if (grid.goldBonus >= 1)
                DelayAction(d, () =>
                {
                    m_IsBonusWhenFreeSpin = true;
                    HideWinEffect();
                    ShowBonusPanel(grid.goldBonus);
                }, m_ListMachineCoroutine);
            else DelayAction(d, EndOfFreeSpin, m_ListMachineCoroutine);
        }, m_ListMachineCoroutine);
    }

    /// <summary>
    /// Reached only by a free spin without a bonus; after a bonus, OnHideBonusPanel makes the same
    /// check of index against number.
    /// </summary>
    void EndOfFreeSpin()
    {
        HideWinEffect();
        if (m_IndexFreeSpin >= m_NumberFreeSpin)
        {
            m_IsFreeSpin = false;
            View.m_FreeSpinNumGO.Visible = false;
            GiveControlsBack();
            ResetMachineCoroutine();
            ResetSpin();
        }
        else m_IsFreeSpin = true;
    }
}
