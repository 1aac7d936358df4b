using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;

namespace ChieuBai.Game.Widgets;

/// <summary>The free-ticket button: a video badge with the amount, pulsing while the player cannot pay a play.</summary>
public sealed class FreeTicketButton : Button
{
    float phase;
    bool pulse;

    public Label Amount { get; }

    public FreeTicketButton() : base(new Node("Face"), 150, 84, "FreeTicket")
    {
        Amount = new Label("", Styles.Gold.With(26)) { X = 28, Y = -2 };
        Face.Add(
            new Box(Boxes.Pill, 150, 70, "Background"),
            new Sprite("icon_video") { X = -40 }.Sized(52, 52),
            Amount);
        WaitAds = CountdownTimeWaitAds.On(this);
    }

    /// <summary>The seconds until the next video can be watched.</summary>
    public CountdownTimeWaitAds WaitAds { get; }

    /// <summary>Whether the button beats gently to draw the eye.</summary>
    public bool Pulse
    {
        get => pulse;
        set
        {
            pulse = value;
            if (!value) Face.Scale = 1;
        }
    }

    protected override void OnTick(float dt)
    {
        if (!pulse) return;
        phase = (phase + dt * 4.2f) % (2 * MathF.PI);
        Face.Scale = 1 + 0.07f * MathF.Sin(phase);
    }
}

/// <summary>The confirmation panel that offers tickets for a rewarded video.</summary>
public sealed class TicketVideoPanelView : Board
{
    public Label Message { get; } = new("Xem video để nhận miễn phí", Styles.Body) { Y = 34 };
    public Label Amount { get; } = new("", Styles.Gold.With(40)) { X = -24, Y = -22 };
    public Sprite TicketIcon { get; } = new Sprite("icon_ticket") { X = 58, Y = -22 }.Sized(56, 56);
    public Button Watch { get; } = new("XEM VIDEO", ButtonStyle.Main) { Y = -108 };

    public CountdownTimeWaitAds WaitAds { get; }

    public TicketVideoPanelView() : base("NHẬN TICKET", 560, 340, "ConfirmWatchVideo")
    {
        Add(Message, Amount, TicketIcon, Watch);
        WaitAds = CountdownTimeWaitAds.On(Watch);
    }
}

/// <summary>Tickets for a rewarded video in a ticket-paid minigame: the free-ticket button and its panel.</summary>
/// <remarks>The video's result only records a status; the host's next frame grants it, never the ad's callback.</remarks>
public sealed class TicketVideo
{
    readonly TicketVideoPanelView confirmWatchVideoPanel;
    readonly FreeTicketButton freeTicket;
    readonly Action<string> toast;
    readonly Action showTickets;

    /// <summary>The pending result: 0 none, 1 video not completed, 2 no video loaded, 3 rewarded.</summary>
    public int m_VideoFinishStatus;

    public TicketVideo(TicketVideoPanelView panel, FreeTicketButton button, int fee, Action<string> toast, Action showTickets)
    {
        confirmWatchVideoPanel = panel;
        freeTicket = button;
        this.toast = toast;
        this.showTickets = showTickets;
        freeTicket.Amount.Text = "+" + Config.BONUS_TICKET_WATCH_VIDEO;
        freeTicket.Clicked += OnGetFreeTicket;
        panel.Watch.Clicked += OnWatchVideo;
        panel.Close.Clicked += CloseConfirmWatchVideo;
        panel.Visible = false;
        SetPulse(PlayerRole.Instance.m_Ticket < fee);
    }

    public void SetPulse(bool on) => freeTicket.Pulse = on;

    public void ShowConfirmWatchVideo()
    {
        confirmWatchVideoPanel.Show();
        confirmWatchVideoPanel.Amount.Text = "+" + Config.BONUS_TICKET_WATCH_VIDEO;
    }

    public void OnWatchVideo(Node go) => StartVideo();

    public void OnGetFreeTicket(Node go) => StartVideo();

    public void CloseConfirmWatchVideo(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        confirmWatchVideoPanel.Visible = false;
    }

    void StartVideo()
    {
        AudioManager.Instance.PlaySound("click");
        RewardedVideo.Start(OnVideoFinished);
    }

    public void OnVideoFinished(VIDEO_TYPE videoType)
    {
        m_VideoFinishStatus = RewardedVideo.Outcome(videoType, m_VideoFinishStatus);
        if (!confirmWatchVideoPanel.IsDestroyed && confirmWatchVideoPanel.Visible) confirmWatchVideoPanel.Visible = false;
    }

    public void OnProcessRewarded() =>
        RewardedVideo.Apply(ref m_VideoFinishStatus, Config.__MAX_WAITTING_TIME_FOR_ADS_MINIGAME__, GrantTickets, toast);

    void GrantTickets()
    {
        toast("Chúc mừng bạn đã nhận được [c][ffcc00][b]" + Config.BONUS_TICKET_WATCH_VIDEO + "[/b][-][/c]  Ticket!");
        PlayerRole.Instance.UpdateTicket(Config.BONUS_TICKET_WATCH_VIDEO);
        showTickets();
        SetPulse(false);
    }
}
