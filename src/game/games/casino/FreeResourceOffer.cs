using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Games.Casino;

/// <summary>What a table that offers free gold or tickets does with a granted video.</summary>
public interface IFreeResourceHost
{
    void Toast(string message, bool bVisibleGold);
    void CreditFreeGold(int gold);
    void CreditFreeTicket(int tickets);
}

/// <summary>The free-gold and free-ticket offers of a table: the panels, the rewarded video and its outcome, which
/// is only recorded when the ad reports it and applied on the table's next frame.</summary>
/// <remarks>The table's controller keeps this for the whole run, so an outcome that arrives after the table was
/// left is applied at the next visit; the panels are the current view's.</remarks>
public sealed class FreeResourceOffer
{
    public const int BONUS_FREE_GOLD = 25000;
    const string MSG_GRANT = "Chúc mừng bạn đã nhận được [c][ffcc00][b]";

    readonly IFreeResourceHost host;
    readonly float waitAfterOutcome;

    public FreeResourcePanel? m_FreeGoldPanel;
    public FreeResourcePanel? m_FreeTicketPanel;

    /// <summary>Which offer the pending video answers: 1 gold, 0 tickets.</summary>
    public byte m_FreeType;

    /// <summary>0 none, 1 video not completed, 2 no video loaded, 3 rewarded.</summary>
    public int m_VideoFinishStatus;

    public FreeResourceOffer(IFreeResourceHost host, float waitAfterOutcome)
    {
        this.host = host;
        this.waitAfterOutcome = waitAfterOutcome;
    }

    /// <summary>Takes the panels of a new view, hidden, and binds their buttons; a host without tickets passes null.</summary>
    public void InitFreeResourcePanel(FreeResourcePanel goldPanel, FreeResourcePanel? ticketPanel)
    {
        m_FreeGoldPanel = goldPanel;
        m_FreeTicketPanel = ticketPanel;
        goldPanel.Visible = false;
        goldPanel.Watch.Clicked += OnWatchVideoFreeGold;
        goldPanel.Close.Clicked += CloseWatchVideoFreeGold;
        if (ticketPanel == null) return;
        ticketPanel.Visible = false;
        ticketPanel.Watch.Clicked += OnWatchVideoFreeTicket;
        ticketPanel.Close.Clicked += CloseWatchVideoFreeTicket;
    }

    public void ShowConfirmWatchVideoFreeGold()
    {
        if (m_FreeGoldPanel == null) return;
        m_FreeGoldPanel.Amount.Text = "+" + FormatNumber.Instance.FormatAddChar(BONUS_FREE_GOLD, ".");
        m_FreeGoldPanel.Show();
    }

    public void ShowConfirmWatchVideoFreeTicket()
    {
        if (m_FreeTicketPanel == null) return;
        m_FreeTicketPanel.Amount.Text = "+" + Config.BONUS_TICKET_WATCH_VIDEO;
        m_FreeTicketPanel.Show();
    }

    public void OnWatchVideoFreeGold(object? go) => Watch(1);

    public void OnWatchVideoFreeTicket(object? go) => Watch(0);

    void Watch(byte freeType)
    {
        AudioManager.Instance.PlaySound("click");
        // The ad reports a moment later, so the offer it answers can be noted once the video has started.
        if (RewardedVideo.Start(OnVideoFinished)) m_FreeType = freeType;
    }

    public void CloseWatchVideoFreeGold(object? go)
    {
        AudioManager.Instance.PlaySound("click");
        if (m_FreeGoldPanel != null) m_FreeGoldPanel.Visible = false;
    }

    public void CloseWatchVideoFreeTicket(object? go)
    {
        AudioManager.Instance.PlaySound("click");
        if (m_FreeTicketPanel != null) m_FreeTicketPanel.Visible = false;
    }

    /// <summary>The ad's report: recorded only, since it comes outside the table's frame step.</summary>
    public void OnVideoFinished(VIDEO_TYPE videoType)
    {
        m_VideoFinishStatus = RewardedVideo.Outcome(videoType, m_VideoFinishStatus);
        if (m_FreeGoldPanel is { IsDestroyed: false }) m_FreeGoldPanel.Visible = false;
        if (m_FreeTicketPanel is { IsDestroyed: false }) m_FreeTicketPanel.Visible = false;
    }

    /// <summary>Applies a pending outcome; the table calls it at the start of its frame.</summary>
    public void OnProcessRewarded() =>
        RewardedVideo.Apply(ref m_VideoFinishStatus, waitAfterOutcome, Grant, message => host.Toast(message, false));

    void Grant()
    {
        if (m_FreeType == 1)
        {
            host.Toast(MSG_GRANT + FormatNumber.Instance.FormatShorter(BONUS_FREE_GOLD) + "[/b][-][/c]", true);
            host.CreditFreeGold(BONUS_FREE_GOLD);
        }
        else
        {
            host.Toast(MSG_GRANT + Config.BONUS_TICKET_WATCH_VIDEO + "[/b][-][/c]  Ticket!", false);
            host.CreditFreeTicket(Config.BONUS_TICKET_WATCH_VIDEO);
        }
    }
}
