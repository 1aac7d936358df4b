/*
 * Drives the slot screen with random input while keeping its own ledger of the gold to compare
 * with the profile. Play alternates Idle, the small moves between spins, with PaidSpin; a wild
 * click that happens to start a spin ends in Follow just as PaidSpin does. Follow books the whole
 * result at once, then watches the reels, or leaves or quits early. The ledger is expectedGold
 * together with aids, and gold that the soak moves itself must be booked there before the next
 * CheckGold.
 */
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest.Soak;

/// <summary>Plays the slot screen for many rounds with sensible and wild clicks, long frames, leaving and quitting in
/// mid-spin, and checks that the reels come to rest on the symbols that were paid and that gold moves only as paid.</summary>
sealed class SlotSoak(IRandom random, Action<float> step, Action<Node> click, Action<float, float> clickAt, Func<SlotMachineController> restart)
{
    readonly List<string> actions = new();
    SlotMachineController slot = Singleton<SlotMachineController>.Instance;
    /// <summary>
    /// What the profile should hold by the soak's own count: taken from the profile in Play, then
    /// moved only by booked spins, top-ups and aids.
    /// </summary>
    long expectedGold;
    int aids;

    static PlayerRole Player => Singleton<PlayerRole>.Instance;

    /// <summary>Plays <paramref name="rounds"/> paid spins; throws with the last actions when a check fails.</summary>
    public void Play(int rounds)
    {
        expectedGold = Player.m_lGold;
        aids = Player.g_AidNum;
        for (int round = 0; round < rounds; round++)
        {
            if (!slot.IsShown) Enter();
            Idle();
            // Asked again because a wild click in Idle can start a spin, and Follow may leave the
            // screen in the middle of it.
            if (!slot.IsShown) Enter();
            PaidSpin(round);
        }
    }

    void Note(string action)
    {
        actions.Add(action);
        if (actions.Count > 40) actions.RemoveAt(0);
    }

    void Fail(string what) =>
        throw new InvalidOperationException($"slot soak: {what}\nlast actions:\n  " + string.Join("\n  ", actions));

    void Enter()
    {
        Note("enter");
        slot.Init();
        CheckGold();
    }

    /// <summary>Between spins: bet changes, the rules, and clicks anywhere.</summary>
    void Idle()
    {
        int moves = random.Range(0, 4);
        for (int i = 0; i < moves && slot.IsShown; i++)
        {
            // Read anew on each pass, since a wild click may have ended in Quit, which replaces
            // the controller.
            var view = slot.m_View!;
            switch (random.Range(0, 6))
            {
                case 0: Note("plus"); click(view.Controls.m_AddBetBtn); break;
                case 1: Note("minus"); click(view.Controls.m_MinusBetBtn); break;
                case 2:
                    Note("rules");
                    click(view.m_BtnRule);
                    Frames(0.3f);
                    click(view.m_GOGameRule.m_BtnNextRule);
                    click(view.m_GOGameRule.Close);
                    break;
                default: Wild(); break;
            }
            Frames(random.Range(0.05f, 0.5f));
            CheckGold();
        }
        CloseBoards();
        // Keep the soak spinning: a player short of gold buys some.
        if (slot.IsShown && Player.m_lGold < 20L * slot.m_Bet)
        {
            Note("top up");
            // This gold comes from no spin, so the same amount is booked by hand; otherwise the
            // next CheckGold would fail.
            Player.UpdateGold(200_000);
            expectedGold += 200_000;
            slot.UpdatePlayerGoldUI();
        }
    }

    /// <summary>A player closes what a wild click opened before spinning again.</summary>
    void CloseBoards()
    {
        if (!slot.IsShown) return;
        if (slot.m_View!.m_FreeGoldPanel.Visible)
        {
            Note("close the free-gold offer");
            click(slot.m_View!.m_FreeGoldPanel.Close);
        }
        if (slot.m_View!.m_GOGameRule.Visible)
        {
            Note("close the rules");
            click(slot.m_View!.m_GOGameRule.Close);
        }
    }

    /// <summary>A click anywhere; one that lands on the spin button starts a paid spin like any other.</summary>
    void Wild()
    {
        float x = random.Range(-640f, 640f), y = random.Range(-360f, 360f);
        Note($"wild click {x:F0},{y:F0}");
        // A changed spin counter is the sign that the click started a spin. The bet is read before
        // the click, as the price at which that spin is booked.
        int spins = Player.g_CountNumberSpinSlotMachine, bet = slot.m_Bet;
        clickAt(x, y);
        if (Player.g_CountNumberSpinSlotMachine != spins) Follow(bet);
    }

    void PaidSpin(int round)
    {
        var view = slot.m_View!;
        int bet = slot.m_Bet;
        Note($"spin {round} at {bet}");
        click(view.Controls.m_BtnSpin);
        // A second click must not start or charge another spin: Follow books only one, so an extra
        // charge would show up in CheckGold.
        if (random.Range(0, 10) == 0) click(view.Controls.m_BtnSpin);
        if (view.Controls.m_BtnSpin.Visible)
            Fail($"the spin did not start: the click lands on {Main.Instance.Scene.HitTest(view.Controls.m_BtnSpin.ToWorld(default))}, gold {Player.m_lGold}");
        Follow(bet);
    }

    /// <summary>Books a spin that has just started and watches it to its end, leaving or quitting now and then.</summary>
    void Follow(int bet)
    {
        var info = slot.m_SLGenerator.ResultInfo;
        // Everything is booked at the start, so the gold must already include the win while the
        // reels still turn. A win of 5,000 without jackpot at a bet of 100 adds 5,000 - 100 *
        // MAX_LINE. Nothing more is booked for free spins or bonus boxes, so the last CheckGold
        // also proves that they do not pay twice.
        expectedGold += info.totalGoldWin + info.goldWinJackpot - (long)bet * SlotMachineController.MAX_LINE;
        CheckGold();
        var paid = info.result.items.ToArray();
        var free = info.freeSpinResult.Select(f => f.items.ToArray()).ToList();

        if (random.Range(0, 25) == 0)
        {
            // At most 2.4 s, which is short of the 2.45 s after which the reels are checked; this
            // path therefore skips the checks at rest.
            Frames(random.Range(0.1f, 2.4f));
            if (random.Range(0, 2) == 0) Leave();
            else Quit();
            return;
        }
        Frames(2.45f);
        CheckAtRest(paid, "paid grid");
        // The index of the last run stays until the next run starts from 0.
        int shownFree = 0, lastIndex = slot.m_IndexFreeSpin;
        // The limit counts passes of 0.1, about 3000; time spent on boxes and free spins inside a
        // pass is not counted.
        for (float t = 0; t < 300; t += 0.1f)
        {
            if (slot.IsIdle && !slot.m_IsFreeSpin) break;
            var panel = slot.m_View!.m_BonusPanelGO;
            if (panel.Visible)
            {
                foreach (var box in panel.m_BonusBoxGO)
                {
                    Note("box");
                    click(box.Closed);
                    Frames(random.Range(0.05f, 0.3f));
                }
                Note("close bonus");
                click(panel.m_BtnCloseBonusPanel);
            }
            // Suppose the last run left the index at 3. When it falls to 0, lastIndex follows, so
            // the step to 1 counts as the first free spin; without this, 1 > 3 would fail and the
            // spin would be missed. A jump from 1 to 3 fails below, since shownFree is then 2.
            if (slot.m_IndexFreeSpin < lastIndex) lastIndex = slot.m_IndexFreeSpin;
            if (slot.m_IndexFreeSpin > lastIndex && !slot.m_IsFreeSpin)
            {
                lastIndex = slot.m_IndexFreeSpin;
                if (++shownFree != lastIndex || shownFree > free.Count) Fail($"free spin {lastIndex} started as the {shownFree}th of {free.Count}");
                Frames(2.45f);
                CheckAtRest(free[shownFree - 1], $"free spin {shownFree} of {free.Count} (shown {string.Join(",", Shown())})");
                continue;
            }
            if (random.Range(0, 40) == 0 && !slot.IsIdle) Wild();
            Frames(0.1f);
        }
        if (!slot.IsIdle) Fail("the spin never ended");
        if (shownFree != free.Count) Fail($"{free.Count} free spins won, {shownFree} shown");
        CheckGold();
    }

    void Leave()
    {
        Note("back to lobby in mid-spin");
        slot.Destroy();
        Frames(1f);
        // One node may remain in the scene; a higher count means that the slot screen left
        // something behind.
        if (Main.Instance.Scene.CountNodes() != 1) Fail($"{Main.Instance.Scene.CountNodes() - 1} nodes left after leaving");
        CheckGold();
    }

    void Quit()
    {
        Note("quit in mid-spin");
        slot = restart();
        // Compared directly, without CheckGold's allowance for aids, whose counter is then read
        // afresh from the restarted game.
        if (Player.m_lGold != expectedGold) Fail($"after a restart the gold is {Player.m_lGold}, not {expectedGold}");
        aids = Player.g_AidNum;
    }

    /// <summary>Steps frames of mixed lengths, now and then a long one.</summary>
    void Frames(float seconds)
    {
        float t = 0;
        // The tolerance keeps rounding from adding a tiny extra frame. Frames(0.05f) takes three
        // frames of 1/60 s, or a single one if the long frame comes first and is cut to 0.05.
        while (t < seconds - 1e-4f)
        {
            float frame = random.Range(0, 30) == 0 ? 0.1f : 1 / 60f;
            frame = Math.Min(frame, seconds - t);
            step(frame);
            t += frame;
        }
    }

    byte[] Shown()
    {
        var shown = new byte[15];
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 5; c++)
                shown[r * 5 + c] = (byte)slot.m_Reels[c].CellOfRow(r).m_ItemId;
        return shown;
    }

    /// <summary>
    /// The expected grid runs row by row, five to a row: row 1 of reel 2 is index 7. Symbol and
    /// height are both checked, because a reel can hold the right symbol and still stand between
    /// two rows.
    /// </summary>
    void CheckAtRest(byte[] expected, string what)
    {
        for (int c = 0; c < SlotMachineController.MAX_COLUMN; c++)
        {
            var reel = slot.m_Reels[c];
            if (reel.IsRolling) Fail($"{what}: reel {c} still rolls at the display step");
            for (int r = 0; r < SlotMachineController.MAX_ROW; r++)
            {
                var cell = reel.CellOfRow(r);
                if (cell.m_ItemId != expected[r * 5 + c] || Math.Abs(cell.Y - SlotItem.PositionY(4 - r)) > 0.5f)
                    Fail($"{what}: row {r} of reel {c} shows {cell.m_ItemId} at {cell.Y:F1}, paid {expected[r * 5 + c]}");
            }
        }
    }

    void CheckGold()
    {
        // Aids granted since the last check explain extra gold: two new ones add twice BONUS_AID
        // before the comparison.
        int newAids = Player.g_AidNum - aids;
        if (newAids > 0)
        {
            expectedGold += newAids * (long)Config.BONUS_AID;
            aids = Player.g_AidNum;
        }
        if (Player.m_lGold != expectedGold) Fail($"gold is {Player.m_lGold}, the rules explain {expectedGold}");
    }
}
