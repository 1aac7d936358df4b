using ChieuBai.Engine.Motion;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The Ba Cây jackpot pool: the fees feed it, the human's ten with the ace of diamonds wins it whole, and
/// the store keeps it between visits.</summary>
public sealed class BacayJackpot
{
    public const int INIT_JACKPOT = 10000000;
    public const string KEY_JACKPOT = "bacay_jackpot";
    public const float WIN_SHOW_TIME = 8;

    BacayView? view;
    Action<float, Action> delayAction = (_, _) => { };

    public int m_CurJackpot { get; private set; } = INIT_JACKPOT;

    static Engine.Platform.IPreferenceStore Prefs => Run.Current.Services.Prefs;

    /// <summary>Reads the pool for a new view; a damaged value starts the pool afresh.</summary>
    /// <remarks>The pool starts at <see cref="INIT_JACKPOT"/> and only grows until it is won, so a smaller value
    /// cannot be a real pool.</remarks>
    public void InitJackpot(BacayView tableView, Action<float, Action> delay)
    {
        view = tableView;
        delayAction = delay;
        m_CurJackpot = Prefs.GetInt(KEY_JACKPOT, INIT_JACKPOT);
        if (m_CurJackpot < INIT_JACKPOT) m_CurJackpot = INIT_JACKPOT;
        UpdateJackpot(0, 0);
        tableView.JackpotPanel.Visible = false;
    }

    public void UpdateJackpot(int addGold, float delayTimeUI)
    {
        m_CurJackpot = BacaySettlement.AddToPool(m_CurJackpot, addGold);
        Prefs.SetInt(KEY_JACKPOT, m_CurJackpot);
        ShowPool(m_CurJackpot, delayTimeUI);
    }

    public void ResetJackpot(float delayTimeUI)
    {
        m_CurJackpot = INIT_JACKPOT;
        Prefs.SetInt(KEY_JACKPOT, m_CurJackpot);
        ShowPool(m_CurJackpot, delayTimeUI);
    }

    /// <summary>The pool's step of a settlement: the human's ten with the ace of diamonds wins the pool and the
    /// fees; otherwise the fees go into the pool. True when the human won it.</summary>
    public bool TakeFees(BacayPlayer human, int fees)
    {
        if (!human.g_bTenAtdo)
        {
            UpdateJackpot(fees, 3);
            return false;
        }
        human.BonusGold(Win(fees));
        return true;
    }

    /// <summary>The pool and this match's fees go to the winner; the pool starts again. Returns what was won.</summary>
    public int Win(int fees)
    {
        int amount = BacaySettlement.AddToPool(m_CurJackpot, fees);
        ShowPool(amount, 0);
        ResetJackpot(WIN_SHOW_TIME);
        ShowWinJackpotPanel(amount, WIN_SHOW_TIME);
        return amount;
    }

    void ShowPool(int pool, float delay)
    {
        void Show()
        {
            if (view is { IsDestroyed: false }) view.InfoArea.PoolLabel.Text = "+" + FormatNumber.Instance.FormatAddChar(pool, ".");
        }
        if (delay <= 0) Show();
        else delayAction(delay, Show);
    }

    public void ShowWinJackpotPanel(int jackpot, float fshowTime)
    {
        if (view == null) return;
        var panel = view.JackpotPanel;
        panel.Amount.Text = "+" + FormatNumber.Instance.FormatAddChar(jackpot, ".");
        panel.Visible = true;
        panel.Rays.Rotation = 0;
        panel.Rays.RotateTo(90, fshowTime, Ease.Linear);
        panel.Coins.Burst(BacayJackpotPanel.CoinBurst, 60, 0, -20);
        delayAction(0.8f, () => panel.Coins.Burst(BacayJackpotPanel.CoinBurst, 40, 0, -20));
        AudioManager.Instance.PlaySound("mega_win");
        delayAction(fshowTime, () => panel.Visible = false);
    }
}
