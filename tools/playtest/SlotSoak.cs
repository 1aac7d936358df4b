using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Slot;
using ChieuBai.Game.Shell;

namespace ChieuBai.Playtest;

/// <summary>Plays paid spins with bet changes, the rules, wild clicks and long frames, leaving and quitting in mid-spin.
/// The reels must come to rest on the symbols that were paid, for the paid grid and every free spin, and gold must move
/// only by the stake, the booked outcome and the aid gift.</summary>
public sealed class SlotSoak : SoakDriver
{
    Host host = null!;
    Random random = null!;
    Action<string> act = null!;
    long expectedGold;
    int aids;

    public override string Name => "slot";

    static SlotMachineController Slot => SlotMachineController.Instance;
    static PlayerRole Player => PlayerRole.Instance;

    public override void Enter(Host host)
    {
        this.host = host;
        SlotShots.Enter(host, gold: 200_000);
        expectedGold = Player.m_lGold;
        aids = Player.g_AidNum;
    }

    public override void Round(Host host, Random random, Action<string> act)
    {
        (this.host, this.random, this.act) = (host, random, act);
        host.Main.Run.Enter();
        if (!Slot.IsShown)
        {
            act("enter");
            SlotShots.Enter(host, gold: Player.m_lGold, aids: Player.g_AidNum);
            CheckGold();
        }
        Idle();
        if (!Slot.IsShown) return;
        int bet = Slot.m_Bet;
        act($"spin at {bet}");
        host.Click(Slot.m_View!.Controls.m_BtnSpin);
        if (random.Next(10) == 0) host.ClickAt(Slot.m_View!.Controls.m_BtnSpin.ToWorld(default));
        if (Slot.m_View!.Controls.m_BtnSpin.Visible) throw new SoakFailure($"the spin did not start with {Player.m_lGold} gold at bet {bet}: the click lands on {host.Scene.HitTest(Slot.m_View!.Controls.m_BtnSpin.ToWorld(default))?.ToString() ?? "nothing"} under {host.Scene.HitTest(Slot.m_View!.Controls.m_BtnSpin.ToWorld(default))?.Parent?.ToString() ?? "-"}");
        Follow(bet);
    }

    /// <summary>Between spins: bet changes, the rules and wild clicks; then whatever boards they opened are closed.</summary>
    void Idle()
    {
        int moves = random.Next(4);
        for (int i = 0; i < moves && Slot.IsShown; i++)
        {
            var view = Slot.m_View!;
            switch (random.Next(6))
            {
                case 0: act("plus"); host.Click(view.Controls.m_AddBetBtn); break;
                case 1: act("minus"); host.Click(view.Controls.m_MinusBetBtn); break;
                case 2:
                    act("rules, next page, close");
                    host.Click(view.m_BtnRule);
                    Frames(0.3f);
                    host.Click(view.m_GOGameRule.m_BtnNextRule);
                    host.Click(view.m_GOGameRule.Close);
                    break;
                default: Wild(); break;
            }
            Frames((float)random.NextDouble() * 0.5f);
            CheckGold();
        }
        if (!Slot.IsShown) return;
        var v = Slot.m_View!;
        if (v.m_FreeGoldPanel.Visible) { act("close the free-gold offer"); host.Click(v.m_FreeGoldPanel.Close); }
        if (v.m_GOGameRule.Visible) { act("close the rules"); host.Click(v.m_GOGameRule.Close); }
        // A player short of gold for the stake buys some, so the soak keeps spinning.
        if (Player.m_lGold < 20L * Slot.m_Bet)
        {
            act("top up");
            Player.UpdateGold(200_000);
            expectedGold += 200_000;
            Slot.UpdatePlayerGoldUI();
        }
    }

    /// <summary>A click on any shown control; one that lands on the spin button starts a paid spin like any other.</summary>
    void Wild()
    {
        int spins = Player.g_CountNumberSpinSlotMachine, bet = Slot.m_Bet;
        // The free-gold video pays outside the spin's booking, so wild clicks leave it alone.
        WildClick(host, random, act, n => n != Slot.m_View?.m_FreeGoldPanel.Watch);
        if (Player.g_CountNumberSpinSlotMachine != spins) Follow(bet);
    }

    /// <summary>Books a spin that has just started and watches it to its end, or leaves or quits in the middle.</summary>
    void Follow(int bet)
    {
        var info = Slot.m_SLGenerator.ResultInfo;
        expectedGold += info.totalGoldWin + info.goldWinJackpot - (long)bet * SlotMachineController.MAX_LINE;
        CheckGold();
        var paid = info.result.items.ToArray();
        var free = info.freeSpinResult.Select(f => f.items.ToArray()).ToList();
        float early = (float)random.NextDouble() * 2.4f;
        switch (random.Next(25))
        {
            case 0:
                Frames(early);
                Leave();
                return;
            case 1:
                // The restarted run is checked, then the first run plays its spin on to the end.
                Frames(early);
                Quit();
                Frames(2.45f - early);
                break;
            default:
                Frames(2.45f);
                break;
        }
        CheckAtRest(paid, "the paid grid");
        // The index of the last run stays until the next run starts from 0.
        int shownFree = 0, lastIndex = Slot.m_IndexFreeSpin;
        for (int frame = 0; frame < 60 * 400; frame++)
        {
            if (Slot.IsIdle && !Slot.m_IsFreeSpin) break;
            var panel = Slot.m_View!.m_BonusPanelGO;
            if (panel.Visible)
            {
                foreach (var box in panel.m_BonusBoxGO)
                {
                    act("open a box");
                    host.Click(box.Closed);
                    Frames((float)random.NextDouble() * 0.3f);
                }
                act("close the bonus");
                host.Click(panel.m_BtnCloseBonusPanel);
            }
            int index = Slot.m_IndexFreeSpin;
            if (index < lastIndex) lastIndex = index;
            if (index > lastIndex && !Slot.m_IsFreeSpin)
            {
                lastIndex = index;
                if (++shownFree != index || shownFree > free.Count) throw new SoakFailure($"free spin {index} came as the {shownFree}th of {free.Count}");
                // Seen within a frame or two of its start; its reels have settled by 1.8 s and it shows until 2.5 s.
                Frames(2.3f);
                CheckAtRest(free[shownFree - 1], $"free spin {shownFree} of {free.Count}");
                continue;
            }
            if (random.Next(40) == 0 && !Slot.IsIdle) Wild();
            Frames(Host.FrameTime);
        }
        if (!Slot.IsIdle) throw new SoakFailure("the spin never ended");
        if (shownFree != free.Count) throw new SoakFailure($"{free.Count} free spins were won and {shownFree} shown");
        CheckGold();
    }

    /// <summary>Leaving in mid-spin, as a forced screen switch does: the screen is destroyed and the lobby comes back.</summary>
    void Leave()
    {
        act("leave in mid-spin");
        Slot.Destroy();
        host.Main.GoToLobby();
        Frames(1f);
        if (Slot.IsShown || !host.Main.IsInTheLobby()) throw new SoakFailure("leaving did not reach the lobby");
        if (host.Scene.Find<Node>(SlotMachineView.Path) != null) throw new SoakFailure("the slot view outlived the screen");
        if (Slot.m_ListMachineCoroutine.AnyRunning || Slot.m_ListCoroutine.AnyRunning)
            throw new SoakFailure("a sequence of the slot screen outlived it");
        CheckGold();
    }

    /// <summary>Quitting mid-spin: a restart on what was stored must hold the gold already booked.</summary>
    void Quit()
    {
        act("quit in mid-spin and start again");
        host.Main.Quit();
        // The program writes the profile once more on its way out, so a click handled in the frame it quit in
        // (here, between frames) is kept.
        host.Store.Commit();
        // The restarted run is checked and let go; the soak goes on with the first, which keeps reporting.
        using var fresh = host.StartAnother(random.Next());
        fresh.Advance(0.2f);
        long stored = PlayerRole.Instance.m_lGold;
        SlotShots.Enter(fresh, gold: stored, aids: PlayerRole.Instance.g_AidNum);
        fresh.Advance(1f);
        // The first run, which holds the same gold, is the current one again before anything can fail.
        host.Main.Run.Enter();
        if (stored != expectedGold) throw new SoakFailure($"after a restart the gold is {stored}, not {expectedGold}");
    }

    void Frames(float seconds)
    {
        float t = 0;
        while (t < seconds - 1e-4f)
        {
            float frame = Math.Min(random.Next(30) == 0 ? 0.1f : Host.FrameTime, seconds - t);
            host.Frame(frame);
            t += frame;
        }
    }

    static void CheckAtRest(byte[] expected, string what)
    {
        for (int c = 0; c < SlotMachineController.MAX_COLUMN; c++)
        {
            var reel = Slot.m_Reels[c];
            if (reel.IsRolling) throw new SoakFailure($"{what}: reel {c} still rolls at the display step");
            for (int r = 0; r < SlotMachineController.MAX_ROW; r++)
            {
                var cell = reel.CellOfRow(r);
                if (cell.m_ItemId != expected[r * 5 + c] || Math.Abs(cell.Y - SlotItem.PositionY(4 - r)) > 0.5f)
                    throw new SoakFailure($"{what}: row {r} of reel {c} shows {cell.m_ItemId} at {cell.Y:F1}, {expected[r * 5 + c]} was paid");
            }
        }
    }

    void CheckGold()
    {
        int newAids = Player.g_AidNum - aids;
        if (newAids > 0)
        {
            expectedGold += newAids * (long)Config.BONUS_AID;
            aids = Player.g_AidNum;
        }
        if (Player.m_lGold != expectedGold) throw new SoakFailure($"the gold is {Player.m_lGold}, the rules explain {expectedGold}");
    }
}
