using ChieuBai.Engine.Motion;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The bonus game: a won bonus split over three boxes in random order, opened one by one, and the panel
/// closed only once all are open.</summary>
public sealed class SlotBonusGame
{
    readonly BonusPanel panel;
    readonly Func<int> bet;
    readonly Func<bool> shown;

    /// <summary>The boxes' shares, in bets, in the order they are opened.</summary>
    public List<int> m_BonusGold { get; } = new();

    /// <summary>How many boxes are open.</summary>
    public int m_CurIndexBonus { get; private set; }

    /// <summary>The gold the open boxes hold.</summary>
    public long m_CurGoldBonus { get; private set; }

    /// <param name="bet">The bet per line, which a share is counted in.</param>
    /// <param name="shown">Whether the screen is still built.</param>
    /// <param name="closed">The close button was pressed.</param>
    public SlotBonusGame(BonusPanel panel, Func<int> bet, Func<bool> shown, Action closed)
    {
        this.panel = panel;
        this.bet = bet;
        this.shown = shown;
        panel.Visible = false;
        panel.m_BtnCloseBonusPanel.Clicked += _ => closed();
        for (int i = 0; i < panel.m_BonusBoxGO.Length; i++)
        {
            int index = i;
            panel.m_BonusBoxGO[i].Closed.Clicked += _ => OpenBoxOnClick(index);
        }
    }

    /// <summary>Whether every box is open.</summary>
    public bool AllOpened => m_CurIndexBonus >= m_BonusGold.Count;

    public void ShowBonusPanel(long goldBonus)
    {
        panel.Visible = true;
        panel.m_BtnCloseBonusPanel.Visible = false;
        m_BonusGold.Clear();
        int u = (int)(goldBonus / bet());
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

    void PlaceBonusIcon() => panel.m_GoldBonusSpr.X = (int)panel.m_TotalBonusLB.TextWidth / 2 + 20;

    public void OpenBoxOnClick(int index)
    {
        if (!shown() || AllOpened) return;
        if (!panel.Visible || index < 0 || index >= panel.m_BonusBoxGO.Length || !panel.m_BonusBoxGO[index].Closed.Visible) return;
        AudioManager.Instance.PlaySound("SL_Bonus");
        long gold = (long)bet() * m_BonusGold[m_CurIndexBonus];
        panel.m_BonusBoxGO[index].ShowOpened("+" + FormatNumber.Instance.FormatShorter(gold));
        m_CurGoldBonus += gold;
        panel.m_OpenRemainLB.Text = "Số lần mở : " + (m_CurIndexBonus + 1) + "/" + m_BonusGold.Count;
        panel.m_TotalBonusLB.Text = "Bonus +" + FormatNumber.Instance.FormatAddChar(m_CurGoldBonus, ".");
        PlaceBonusIcon();
        m_CurIndexBonus++;
        if (AllOpened) panel.m_BtnCloseBonusPanel.Visible = true;
    }

    /// <summary>Hides an open panel whose boxes are all opened; false, and nothing done, otherwise.</summary>
    public bool TryClose()
    {
        // Only an open panel whose boxes are all opened can be closed, and only once.
        if (!panel.Visible || !AllOpened) return false;
        panel.Visible = false;
        return true;
    }
}
