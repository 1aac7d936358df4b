/*
 * Shows the weekly race's prize and hands the claim on to EventManager. The constructor subscribes
 * ShowBoard to the manager's claim notification, which passes a 0-based final position; ShowBoard
 * fills in the texts and opens the panel, and the claim button hides it and calls ClaimReward. The
 * amount paid comes from the position kept in the preferences, not from the labels, so that
 * position must be stored before the notification.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>The weekly event's prize: names the final position, shows the gold and tickets and pays them at its
/// only button. It stays for the whole run, above every screen.</summary>
public sealed class ClaimRewardEventUI : Node
{
    public Board m_MainGO { get; } = new("PHẦN THƯỞNG SỰ KIỆN", 680, 470, "ClaimRewardPanel");
    public Sprite Cup { get; } = new("icon_trophy", 120, 120) { Y = 110 };
    public Label m_DesLB { get; } = new("", Styles.Body) { Y = 10, WrapWidth = 560 };
    public Box RewardBack { get; } = new(Boxes.Inset, 520, 74, "RewardBack") { Y = -78 };
    public Sprite GoldIcon { get; } = new("icon_gold", 40, 40) { X = -200, Y = -78 };
    public Label m_GoldLabel { get; } = new("", Styles.Gold with { Size = 30 }) { Align = Align.Left, X = -172, Y = -78, MaxWidth = 230 };
    public Sprite TicketIcon { get; } = new("icon_ticket", 44, 44) { X = 100, Y = -78 };
    public Label m_TicketLabel { get; } = new("", Styles.Gold with { Size = 30 }) { Align = Align.Left, X = 130, Y = -78, MaxWidth = 120 };
    public Button m_ClaimButton { get; } = new("Nhận thưởng", ButtonStyle.Main, 240, 64, "Claim") { Y = -170 };

    public ClaimRewardEventUI() : base("ClaimRewardEventUI")
    {
        // With the close button hidden, the panel's own way out is the claim, so a click cannot
        // dismiss the prize unpaid.
        m_MainGO.Close.Visible = false;
        m_MainGO.Add(Cup, m_DesLB, RewardBack, GoldIcon, m_GoldLabel, TicketIcon, m_TicketLabel, m_ClaimButton);
        m_ClaimButton.Clicked += _ => Claim();
        // Pairs the subscription with its removal, so the handler does not outlast this node.
        ListenWhileAlive(() => EventManager.OnNotifyShowBoardClaimReward += ShowBoard, () => EventManager.OnNotifyShowBoardClaimReward -= ShowBoard);
        AddChild(m_MainGO);
    }

    public Node m_MainTranf => m_MainGO;

    public void ShowBoard(int rank)
    {
        // Position 12 gives tier 4 and shows Top 13, 50000000 gold and 150 tickets. Position 50
        // and beyond gives tier -1 and opens nothing.
        int tier = EventManager.Tier(rank);
        if (IsDestroyed || tier < 0) return;
        var ev = EventManager.Instance;
        var format = FormatNumber.Instance;
        m_MainGO.Show();
        m_DesLB.Text = "Chúc mừng bạn đã xuất sắc đạt vị trí Top " + (rank + 1) + " Event và nhận được phần thưởng :";
        m_GoldLabel.Text = "+" + format.FormatAddChar(ev.m_GoldRewards[tier], ".");
        m_TicketLabel.Text = "+" + format.FormatAddChar(ev.m_TicketRewards[tier], ".");
    }

    public void Claim()
    {
        // One payment per showing: a second click finds the panel hidden.
        if (!m_MainGO.Visible) return;
        AudioManager.Instance.PlaySound("gifteffect");
        m_MainGO.Hide();
        EventManager.Instance.ClaimReward();
    }
}
