using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>The trophy notice: "+n" with a cup slides down from under the top bar when a game's task pays, rests,
/// and slides back up. It stays for the whole run, above every screen.</summary>
public sealed class NotifyAddEventTrophy : Node
{
    /// <summary>The panel's resting height, under the lobby's top bar.</summary>
    public const float RestY = 232;

    /// <summary>How far the screens' top bars reach down from the top edge.</summary>
    public const float TopBarDepth = 84;

    public Node m_MainGO { get; } = new("Panel");
    public Label m_TrophyLabel { get; } = new("+0", Styles.Gold with { Size = 30 }) { Align = Align.Left, X = -12 };
    public float localPosY;

    bool listening;

    public NotifyAddEventTrophy() : base("NotifyAddEventTrophy")
    {
        // The panel waits 100 units above its rest, which is still inside the window, over the top bar: only what
        // lies below the bar is drawn, so a waiting notice stays out of sight and slides out from under the bar.
        Width = 480;
        Height = 2 * (SceneRoot.DesignHeight / 2 - TopBarDepth);
        ClipChildren = true;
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

    protected override void OnTick(float dt)
    {
        // Keep to the top edge of a window taller than 16:9.
        if (SceneRoot is { } root) Y = root.Height / 2 - SceneRoot.DesignHeight / 2;
    }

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
