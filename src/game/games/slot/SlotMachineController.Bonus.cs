/*
 * Passes the panel's calls to m_Bonus and, once TryClose succeeds, picks what comes next: the rest
 * of a free-spin run, the run a paid spin brought, or the controls handed back.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Game.Lobby.Event;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The bonus panel: the bonus split over three boxes, opened one by one, and what follows its
/// closing.</summary>
public sealed partial class SlotMachineController
{
    public void ShowBonusPanel(long goldBonus) => m_Bonus!.ShowBonusPanel(goldBonus);

    public void OpenBoxOnClick(int index) => m_Bonus?.OpenBoxOnClick(index);

    public void OnHideBonusPanel(Node go)
    {
        if (m_Bonus?.TryClose() != true) return;
        if (m_IsBonusWhenFreeSpin)
        {
            m_IsBonusWhenFreeSpin = false;
            if (m_IndexFreeSpin < m_NumberFreeSpin) m_IsFreeSpin = true;
            else
            {
                View.m_FreeSpinNumGO.Visible = false;
                GiveControlsBack();
            }
        }
        else if (m_AvalableFreeSpin)
        {
            m_AvalableFreeSpin = false;
            StartFreeSpinRun();
        }
        else GiveControlsBack();

        // Read after the branches, so the flag already tells whether free spins follow the panel.
        m_Wins!.AddBonus(m_CurGoldBonus, m_IsFreeSpin);
    }
}
