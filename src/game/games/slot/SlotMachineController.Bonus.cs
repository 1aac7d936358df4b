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
    public void ShowBonusPanel(long goldBonus)
    {
        var panel = View.m_BonusPanelGO;
        panel.Visible = true;
        panel.m_BtnCloseBonusPanel.Visible = false;
        m_BonusGold.Clear();
        int u = (int)(goldBonus / m_Bet);
        var random = Run.Current.Services.Random;
        float r1 = random.Range(0.1f, 0.2f), r2 = random.Range(0.2f, 0.3f);
        int a = Share(r1, u), b = Share(r2, u);
        m_BonusGold.AddRange([a, b, u - a - b]);
        Util.Shuffle(m_BonusGold);
        m_CurIndexBonus = 0;
        m_CurGoldBonus = 0;
        panel.m_OpenRemainLB.Text = "Số lần mở : 0/" + m_BonusGold.Count;
        panel.m_TotalBonusLB.Text = "Bonus +0";
        PlaceBonusIcon();
        foreach (var box in panel.m_BonusBoxGO) box.ShowClosed();
        panel.Scale = 0.7f;
        panel.ScaleTo(1f, 0.3f, Ease.OutBack);
    }

    /// <summary>A share of u units: at least 1, and 1 whenever the fraction gives less than 2.</summary>
    static int Share(float r, int u)
    {
        int v = (int)(r * u);
        return v < 2 ? 1 : v;
    }

    void PlaceBonusIcon()
    {
        var panel = View.m_BonusPanelGO;
        panel.m_GoldBonusSpr.X = (int)panel.m_TotalBonusLB.TextWidth / 2 + 20;
    }

    public void OpenBoxOnClick(int index)
    {
        if (!IsShown || m_CurIndexBonus >= m_BonusGold.Count) return;
        var panel = View.m_BonusPanelGO;
        if (!panel.Visible || index < 0 || index >= panel.m_BonusBoxGO.Length || !panel.m_BonusBoxGO[index].Closed.Visible) return;
        Audio.PlaySound("SL_Bonus");
        long gold = (long)m_Bet * m_BonusGold[m_CurIndexBonus];
        panel.m_BonusBoxGO[index].ShowOpened("+" + FormatNumber.Instance.FormatShorter(gold));
        m_CurGoldBonus += gold;
        panel.m_OpenRemainLB.Text = "Số lần mở : " + (m_CurIndexBonus + 1) + "/" + m_BonusGold.Count;
        panel.m_TotalBonusLB.Text = "Bonus +" + FormatNumber.Instance.FormatAddChar(m_CurGoldBonus, ".");
        PlaceBonusIcon();
        m_CurIndexBonus++;
        if (m_CurIndexBonus >= m_BonusGold.Count) panel.m_BtnCloseBonusPanel.Visible = true;
    }

    public void OnHideBonusPanel(Node go)
    {
        var panel = View.m_BonusPanelGO;
        // Only an open panel whose boxes are all opened can be closed, and only once.
        if (!panel.Visible || m_CurIndexBonus < m_BonusGold.Count) return;
        panel.Visible = false;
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

        if (m_IsFreeSpin)
        {
            l_TracePlayerGold += m_CurGoldBonus;
            Bar.m_GoldLabel.Text = FormatNumber.Instance.FormatAddChar(l_TracePlayerGold, ".");
        }
        else
        {
            StartMachine(ShowEffectGoldLabel(Bar.m_GoldLabel, l_TracePlayerGold, m_CurGoldBonus, 1f, false));
            l_TracePlayerGold += m_CurGoldBonus;
        }
    }
}
