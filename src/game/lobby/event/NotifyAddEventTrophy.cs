using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>The trophy notice: "+n" with a cup slides down from the top edge when a game's task pays, rests, and
/// slides back up. It stays for the whole run, above every screen.</summary>
public sealed class NotifyAddEventTrophy : Node
{
    /// <summary>The panel's resting height, under the lobby's top bar.</summary>
    public const float RestY = 232;

    public Node m_MainGO { get; } = new("Panel");
    public Label m_TrophyLabel { get; } = new("+0", Styles.Gold with { Size = 30 }) { Align = Align.Left, X = -12 };
    public float localPosY;

    bool listening;

    public NotifyAddEventTrophy() : base("NotifyAddEventTrophy")
    {
        m_MainGO.Y = RestY;
        // The panel's first child is its backing, the second the amount.
        m_MainGO.Add(new Box(Boxes.Toast with { Corner = 28 }, 200, 60, "Back"), m_TrophyLabel,
            new Sprite("icon_trophy", 46, 46) { X = -52 });
        AddChild(m_MainGO);
        localPosY = m_MainGO.Y;
        m_MainGO.Visible = false;
        m_MainGO.Y = localPosY + 100;
    }

    /// <summary>The transform of the notice panel.</summary>
    public Node m_MainTranf => m_MainGO;

    protected override void OnAttached()
    {
        if (listening) return;
        listening = true;
        EventTaskManager.OnNotifyAddEventTrophy += ShowNotify;
    }

    protected override void OnDestroyed()
    {
        if (listening) EventTaskManager.OnNotifyAddEventTrophy -= ShowNotify;
        listening = false;
    }

    public void ShowNotify(int trophy, float delayTime)
    {
        if (IsDestroyed) return;
        m_MainGO.Visible = true;
        m_MainGO.Y = localPosY + 100;
        Show(delayTime + 0.1f, trophy);
        Hide(delayTime + 2.5f);
    }

    /// <summary>After the delay, writes the amount and slides the panel down to rest.</summary>
    public void Show(float delay, int trophy) =>
        this.Wait(delay).Then(() =>
        {
            m_TrophyLabel.Text = "+" + trophy.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_MainGO.Visible = true;
            m_MainGO.Y = localPosY + 100;
            m_MainGO.MoveTo(m_MainGO.X, localPosY, 0.4f, Ease.Linear);
        });

    /// <summary>After the delay, slides the panel back up and hides it.</summary>
    public void Hide(float delay) =>
        this.Wait(delay).Then(() => m_MainGO.MoveTo(m_MainGO.X, localPosY + 100, 0.4f, Ease.Linear).Then(() => m_MainGO.Visible = false));
}
