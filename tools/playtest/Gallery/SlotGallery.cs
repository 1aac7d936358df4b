/*
 * Drives one slot machine through a fixed run of chosen spins and pictures the moments worth
 * seeing. For each, Take hands a grid to Spin, which sets it and clicks the spin button, then
 * steps the game to the moment of the picture and on until the win has had time to play out. The
 * spins share the machine, so the waits between them matter as much as their order.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Games.Slot;
using static ChieuBai.Game.Games.Slot.SlotMachineController;

namespace ChieuBai.Playtest.Gallery;

/// <summary>The slot screen's pictures: each state reached by real clicks on chosen outcomes.</summary>
static class SlotGallery
{
    /// <summary>Takes every shot; <paramref name="shoot"/> writes the current frame under a state's name.</summary>
    /// <param name="step">advances the game by whole frames for the given seconds</param>
    /// <param name="click">clicks a node the way a player would, through hit-testing</param>
    public static void Take(SlotMachineController slot, Action<float> step, Action<Node> click, Action<string> shoot)
    {
        var bar = slot.m_View!.Controls;
        step(3f);
        shoot("slot-idle");

        // The times add up from the click: spinning at 0.9 s, lines at 2.9 s, the line win at 6.3
        // s, and the next spin only at 16.3 s.
        Spin(slot, click, bar, [TAO, TAO, TAO, XOAI, CAM, CHUONG, CHUONG, CHUONG, SERI, DUA, NHO, SERI, DUA, CAM, XOAI]);
        step(0.9f);
        shoot("slot-spinning");
        step(2.0f);
        shoot("slot-lines");
        step(3.4f);
        shoot("slot-linewin");
        step(10f);

        // One grid per title: the win grows from below 1.5 stakes to more than 5.
        (string Name, byte[] Grid)[] titles =
        [
            ("slot-title-win", [TAO, TAO, TAO, CAM, NHO, XOAI, CAM, DUA, SERI, CAM, NHO, DUA, CHUONG, XOAI, SERI]),
            ("slot-title-bigwin", [NHO, NHO, NHO, NHO, XOAI, CAM, DUA, TAO, SERI, CAM, XOAI, CAM, CHUONG, TAO, SERI]),
            ("slot-title-megawin", [DUA, DUA, DUA, DUA, DUA, CAM, XOAI, TAO, SERI, CAM, XOAI, CAM, CHUONG, TAO, SERI]),
            ("slot-title-superwin", [BAY, BAY, BAY, BAY, CAM, BAY, BAY, BAY, TAO, SERI, XOAI, CAM, CHUONG, TAO, SERI]),
        ];
        foreach (var (name, grid) in titles)
        {
            Spin(slot, click, bar, grid);
            step(3.2f);
            shoot(name);
            // Gives the win time to play out before the loop sets the next grid on the same
            // machine.
            step(20f);
        }

        Spin(slot, click, bar, [SCATTER, TAO, CAM, NHO, SCATTER, CAM, XOAI, SCATTER, DUA, CAM, NHO, DUA, CHUONG, XOAI, SERI]);
        step(3.0f);
        shoot("slot-freespin-banner");
        step(4.0f);
        shoot("slot-freespin");
        // Waits until the machine is idle and the free spins are over. No grids are chosen here
        // for the free spins, so a bonus panel that opens among them is played through to let them
        // go on.
        while (!slot.IsIdle || slot.m_IsFreeSpin)
        {
            if (slot.m_View!.m_BonusPanelGO.Visible) OpenAll(slot, click, step);
            step(1f);
        }
        step(8f);

        Spin(slot, click, bar, [BONUS, TAO, BONUS, CAM, BONUS, CAM, XOAI, NHO, DUA, CAM, NHO, DUA, CHUONG, XOAI, SERI]);
        step(3.0f);
        shoot("slot-bonus");
        // Box 1 is clicked only after the picture, which is taken once boxes 0 and 2 have been
        // clicked; the panel is closed after all three.
        var boxes = slot.m_View!.m_BonusPanelGO.m_BonusBoxGO;
        click(boxes[0].Closed);
        step(0.5f);
        click(boxes[2].Closed);
        step(0.5f);
        shoot("slot-bonus-opened");
        click(boxes[1].Closed);
        step(0.5f);
        click(slot.m_View!.m_BonusPanelGO.m_BtnCloseBonusPanel);
        step(12f);

        Spin(slot, click, bar, [TAO, CAM, NHO, XOAI, DUA, BAR, BAR, WILD, BAR, BAR, CAM, NHO, DUA, CHUONG, SERI]);
        step(6.6f);
        shoot("slot-jackpot");
        step(12f);

        click(slot.m_View!.m_BtnRule);
        step(0.5f);
        shoot("slot-rules");
        click(slot.m_View!.m_GOGameRule.m_BtnNextRule);
        step(0.5f);
        shoot("slot-rules-2");
        click(slot.m_View!.m_GOGameRule.Close);
        step(0.5f);
    }

    /// <summary>
    /// The grid must be set before the click, which starts the spin meant to take it. No time
    /// passes here, so the caller steps the game.
    /// </summary>
    static void Spin(SlotMachineController slot, Action<Node> click, ControlBar bar, byte[] grid)
    {
        slot.m_SLGenerator.NextGrid = grid;
        click(bar.m_BtnSpin);
    }

    static void OpenAll(SlotMachineController slot, Action<Node> click, Action<float> step)
    {
        var panel = slot.m_View!.m_BonusPanelGO;
        foreach (var box in panel.m_BonusBoxGO)
        {
            click(box.Closed);
            step(0.3f);
        }
        click(panel.m_BtnCloseBonusPanel);
    }
}
