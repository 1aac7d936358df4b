using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>The trophy notice: "+n" with a cup slides down and fades in when a game's task pays, rests, and slides
/// back up as it fades. It stays for the whole run, above every screen: in the lobby it comes from under the top bar;
/// in a game it rests where that screen shows nothing the player needs when its tasks pay.</summary>
public sealed class NotifyAddEventTrophy : Node
{
    /// <summary>The panel's resting height, under the lobby's top bar.</summary>
    public const float RestY = 232;

    /// <summary>Where the panel rests on each game's screen, in the screen's units from its middle: clear of the
    /// seats, cards, dice and guide that the screen shows at the moment its tasks pay (the end of a card match, the
    /// result of a Bầu Cua round, the start of a spin or of a Poker Deal), and out from under the buttons of the
    /// screen's top corners, as it slides in from under its top edge.</summary>
    static SKPoint RestOn(GameState screen) => screen switch
    {
        GameState.__TLMN__ or GameState.__SAM__ => new(-290, 165),
        GameState.__TALA__ => new(0, 35),
        GameState.__BACAY__ => new(-190, 240),
        GameState.__BAU_CUA_CA__ => new(280, -250),
        GameState.__SLOT_MACHINE__ => new(440, 245),
        GameState.__POKER_DEAL__ => new(0, 150),
        GameState.__VQMM__ => new(330, -188),
        _ => new(0, RestY),
    };

    /// <summary>The games' screens keep to the middle of the window; the lobby's top bar keeps to its top edge. Set,
    /// with the spot, when the panel slides in.</summary>
    bool inGame;

    /// <summary>How far the screens' top bars reach down from the top edge.</summary>
    public const float TopBarDepth = 84;

    public Node m_MainGO { get; } = new("Panel");
    public Label m_TrophyLabel { get; } = new("+0", Styles.Gold with { Size = 30 }) { Align = Align.Left, X = -12 };
    public float localPosY;

    public NotifyAddEventTrophy() : base("NotifyAddEventTrophy")
    {
        // The panel waits 100 units above its rest, faded out; in the lobby that is still inside the window, over the
        // top bar, where only what lies below the bar is drawn, so the notice slides out from under the bar.
        Width = 2 * SceneRoot.DesignWidth;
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
        ListenWhileAlive(() => EventTaskManager.OnNotifyAddEventTrophy += ShowNotify, () => EventTaskManager.OnNotifyAddEventTrophy -= ShowNotify);
    }

    /// <summary>The transform of the notice panel.</summary>
    public Node m_MainTranf => m_MainGO;

    protected override void OnTick(float dt)
    {
        // In the lobby, keep to the top edge of a window taller than 16:9.
        if (SceneRoot is { } root) Y = inGame ? 0 : root.Height / 2 - SceneRoot.DesignHeight / 2;
    }

    public void ShowNotify(int trophy, float delayTime)
    {
        if (IsDestroyed) return;
        m_MainGO.Visible = true;
        m_MainGO.Alpha = 0;
        m_MainGO.Y = localPosY + 100;
        Show(delayTime + 0.1f, trophy);
        Hide(delayTime + 2.5f);
    }

    /// <summary>After the delay, writes the amount and slides the panel down to rest, on the spot of the screen shown
    /// by then: the player may have left the game that paid.</summary>
    public void Show(float delay, int trophy) =>
        this.Wait(delay).Then(() =>
        {
            PlaceOn(Main.Instance.m_GameState);
            m_TrophyLabel.Text = "+" + trophy.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_MainGO.Visible = true;
            m_MainGO.Y = localPosY + 100;
            m_MainGO.MoveTo(m_MainGO.X, localPosY, 0.4f, Ease.Linear);
            m_MainGO.FadeTo(1, 0.4f);
        });

    /// <summary>Takes the rest spot of a screen. Only the lobby hides what lies over its top bar; a game has no bar
    /// there, so nothing of the panel is cut.</summary>
    void PlaceOn(GameState screen)
    {
        inGame = screen is not (GameState.__LOBBY__ or GameState.__LOADING__);
        ClipChildren = !inGame;
        var rest = RestOn(screen);
        m_MainGO.X = rest.X;
        localPosY = rest.Y;
    }

    /// <summary>After the delay, slides the panel back up and hides it.</summary>
    public void Hide(float delay) =>
        this.Wait(delay).Then(() =>
        {
            m_MainGO.FadeTo(0, 0.4f);
            m_MainGO.MoveTo(m_MainGO.X, localPosY + 100, 0.4f, Ease.Linear).Then(() => m_MainGO.Visible = false);
        });
}
