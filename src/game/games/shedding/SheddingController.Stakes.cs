using ChieuBai.Engine.Motion;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Shedding;

/// <summary>The stake and the table mode of a shedding table: the stored bet, the rule that keeps it within the gold,
/// and the choice dialog.</summary>
public abstract partial class SheddingController<TMatch, TPlayer, TSet>
{
    public void OnChooseBetBtn()
    {
        if (m_GameState != STATE_NEW_MATCH || View == null)
            return;
        Stakes.OpenDialog(View.Options);
    }

    public void OnChooseBetOk()
    {
        var v = View;
        if (v == null || !v.Options.Visible || m_GameState != STATE_NEW_MATCH)
            return;
        var (changed, modeChanged) = Stakes.Choose(v.Options);
        if (!changed)
            return;
        ShowButtonStart(false, false);
        var full = m_Mode == Config.MODE_FULL;
        if (modeChanged && !full)
            Seats.SideSeatsLeave();
        m_Match.SetSeats(full);
        // New side seats wait off the table and come in with the others.
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0 && m_PlayerViews[s] == null))
            Seats.CreatePlayer(s, SheddingSeats.m_VecPosPlayerInvisible[s]);
        foreach (var s in m_Match.TakenSeats.Where(s => s != 0))
            Seats.ReplacePlayer(s);
        DelayAction(1.6f, () =>
        {
            if (m_GameState == STATE_NEW_MATCH)
                ShowButtonStart(true, true);
        });
    }
}
