/*
 * Drives the lobby screen between Init, which builds a HallView and wires its buttons to handlers
 * here, and Destroy, which drops it. Player data lives in PlayerRole and the view only shows
 * copies, so a handler that changes gold, name or avatar also writes the matching label or
 * picture. A rewarded video takes a detour: its callback only records a status, and the next
 * Update acts on it. Delayed work goes through one TimedCalls list that Destroy stops, and
 * handlers that touch the view return early once it is null.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Lobby.Collection;
using ChieuBai.Game.Lobby.Missions;
using ChieuBai.Game.Lobby.Shop;
using ChieuBai.Game.Lobby.Top;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Shell.Ads;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby;

/// <summary>The lobby screen: game tiles, profile, nickname and avatar, the daily bonus and the lobby's boards.</summary>
public sealed class LobbyController : Singleton<LobbyController>, IScreenController
{
    /// <summary>The event icon's two frames, "icon_event_" and the frame number, made once.</summary>
    static readonly string[] EventIcons = ["", "icon_event_1", "icon_event_2"];

    /// <summary>
    /// Set at the start of Init and null again after Destroy; the null checks across the class use
    /// it to tell whether the lobby is up.
    /// </summary>
    HallView? m_ViewObject;
    /// <summary>
    /// The frame number, 1 or 2, used directly as an index into EventIcons; the empty entry 0 there
    /// only keeps the two in step.
    /// </summary>
    byte m_EventSFI = 1;
    float m_fTimeChangeEventSFI;
    /// <summary>
    /// Holds the toast timers and the delayed nickname prompt, so that Destroy can cancel them
    /// together.
    /// </summary>
    readonly TimedCalls m_ListCoroutine = new();

    /// <summary>Pending rewarded-video result: 0 none, 1 video not completed, 2 no video loaded, 3 rewarded.</summary>
    int m_VideoFinishStatus;

    /// <summary>The lobby view while the lobby is shown.</summary>
    public HallView? View => m_ViewObject;

    /// <summary>The boards of the lobby's progression, rebuilt with the view.</summary>
    public LobbyDailyMissions? DailyMissions { get; private set; }
    public CollectionViewer? Collection { get; private set; }
    public LobbyTopBoard? TopBoard { get; private set; }
    public LobbyShop? Shop { get; private set; }

    /// <summary>Coins thrown out when the player takes a prize.</summary>
    Particles? m_Coins;

    /// <summary>A shorter, lower toss than a board's win.</summary>
    static readonly ParticleStyle CoinBurst = WinEffects.Coins with
    {
        SizeJitter = 0.3f,
        SpeedMin = 260,
        SpeedMax = 620,
        Spread = 120,
        Gravity = -1300,
        LifeMin = 0.7f,
        LifeMax = 1.2f,
        Spin = 300,
    };

    /// <summary>
    /// Must be paired with Destroy, or the Resized handler stays subscribed. The view is stored
    /// before the Init helpers run, because they read m_ViewObject without a null check.
    /// </summary>
    public void Init()
    {
        var view = new HallView();
        m_ViewObject = view;
        SceneObjectManager.Instance.UIPanelTransform!.AddChild(view);
        m_VideoFinishStatus = 0;
        m_EventSFI = 1;
        m_fTimeChangeEventSFI = 0;
        // The scene outlives this view, so this subscription has to be undone by hand in Destroy;
        // the button handlers hang on the view's own nodes.
        Main.Instance.Scene.Resized += OnResized;
        InitButtons();
        InitGames();
        InitShop();
        m_Coins = view.AddChild(new Particles(Main.Instance.Services.Random, 96, "Coins"));
    }

    public void Update(float delta)
    {
        // The status is cleared after it is handled, so one finished video is processed on one
        // frame only.
        if (m_VideoFinishStatus > 0)
        {
            OnProcessRewarded();
            m_VideoFinishStatus = 0;
        }
        // Time is added until it passes a quarter of a second, and the call after that flips the
        // icon without adding its own delta. With steps of 0.1 the sum goes 0.1, 0.2, 0.3 and the
        // fourth call flips.
        if (m_fTimeChangeEventSFI <= 0.25f)
        {
            m_fTimeChangeEventSFI += delta;
        }
        else
        {
            m_fTimeChangeEventSFI = 0;
            m_EventSFI = m_EventSFI == 1 ? (byte)2 : (byte)1;
            if (m_ViewObject != null) m_ViewObject.Games.m_BtEvent.m_SprEvent.Image = EventIcons[m_EventSFI];
        }
    }

    public void Destroy()
    {
        // Timers stop first, so no delayed call fires against a view that is being torn down.
        ResetAllCoroutine();
        Main.Instance.Scene.Resized -= OnResized;
        m_ViewObject?.Destroy();
        m_ViewObject = null;
    }

    void OnResized()
    {
        if (m_ViewObject is null) return;
        PlaceCardRow();
    }

    void InitButtons()
    {
        var v = m_ViewObject!;
        var top = v.Top;
        UpdateGoldUI();
        top.m_BtMenu.Clicked += OnShowMenu;
        top.m_BtAvatar.Clicked += OnShowBoardAvatar;
        top.m_SprAvatar.Image = "avatar_" + PlayerRole.Instance.g_AvatarID;
        v.Bottom.m_BtDKSD.Clicked += OnShowBoardDKSD;
        // Only a player with no stored name and a launch count of at least 3 is asked, one second
        // after the lobby opens; until then the profile shows the default name.
        if (string.IsNullOrEmpty(PlayerRole.Instance.g_NickName) && PlayerRole.Instance.g_CountLauch >= 3)
            m_ListCoroutine.DelayAction(1.0f, ShowEditName);
        top.Profile.NickName.Text = string.IsNullOrEmpty(PlayerRole.Instance.g_NickName) ? "Bạn" : PlayerRole.Instance.g_NickName;
        if (PlayerRole.Instance.g_bNewDay && !PlayerRole.Instance.g_bRecvDailyBonus)
        {
            // Raised when the board is shown, not when it is claimed, so a lobby rebuilt while the
            // flag is set does not offer the bonus again. The gold itself is paid in
            // HideDailyBonus.
            PlayerRole.Instance.g_bRecvDailyBonus = true;
            ShowDailyBonus();
        }
        v.Menu.Close.Clicked += OnHideMenu;
        v.Menu.Quit.Clicked += OnQuitGame;
        new MusicController(v.Menu.MusicSlider);
        new SoundController(v.Menu.SoundSlider);
        v.Avatars.Close.Clicked += OnHideBoardAvatar;
        v.Dksd.Close.Clicked += OnHideBoardDKSD;
        v.NameEditor.OK.Clicked += OnSubmitNickName;
        // Enter in the text field takes the same path as the OK button; the node passed is only
        // there to fit the handler's signature.
        v.NameEditor.Input.Submitted += () => OnSubmitNickName(v.NameEditor.OK);
        v.DailyBonus.Claim.Clicked += HideDailyBonus;

        // Created before its click handler is attached, since the handler binds to this very
        // instance. Collection, TopBoard and Shop follow the same rule where their methods are
        // attached.
        DailyMissions = new LobbyDailyMissions(this, v.DailyMission, top.MissionBadge);
        top.m_BtDailyMission.Clicked += DailyMissions.OnShowDailyMission;
        top.FreeGold.m_BtFreeChip.Clicked += OnGetFreeChip;
        top.FreeGold.m_LabelBonusGold.Text = "+" + FormatNumber.Instance.FormatAddChar(GetBonusGold(), ".");
        // Runs when the viewer hands over a prize: the balance changes first, then the label that
        // reads it, then coins fly from the claim button.
        Collection = new CollectionViewer(v.Collection, prize =>
        {
            PlayerRole.Instance.UpdateGold(prize);
            UpdateGoldUI();
            CelebrateGold(v.Collection.Detail.Claim);
        });
        v.Bottom.m_BtCollection.Clicked += Collection.OnShowCollection;
        TopBoard = new LobbyTopBoard(v.TopBoard);
        top.m_BtLeaderBoard.Clicked += GetTopBoard;
        v.Games.m_BtEvent.Clicked += ShowEvent;
    }

    void InitShop()
    {
        var v = m_ViewObject!;
        Shop = new LobbyShop(this, v.Shop);
        v.Top.m_BtnShop.Clicked += Shop.OnShowShop;
    }

    /// <summary>Throws coins up from where a prize was taken.</summary>
    public void CelebrateGold(Node from)
    {
        // The coins are a child of the view and the field is not cleared by Destroy, hence the
        // separate IsDestroyed check.
        if (m_ViewObject is null || m_Coins is null || m_Coins.IsDestroyed) return;
        // Boards share the view with the coins, so the burst is raised above whichever one is
        // open.
        m_Coins.BringToFront();
        // The source node and the particles have different parents, so the node's origin goes
        // through world space into the particles' own coordinates.
        var p = m_Coins.ToLocal(from.ToWorld(SkiaSharp.SKPoint.Empty));
        m_Coins.Burst(CoinBurst, 24, p.X, p.Y);
    }

    // Event board and top board open only while the machine reports a network connection.

    void ShowEvent(Node go)
    {
        if (m_ViewObject is null) return;
        AudioManager.Instance.PlaySound("click");
        if (!Main.Instance.Services.Device.InternetReachable)
        {
            Toast("Vui lòng kiểm tra lại kết nối mạng của bạn!");
            return;
        }
        m_ViewObject.Event.Show();
    }

    void GetTopBoard(Node go)
    {
        if (m_ViewObject is null) return;
        AudioManager.Instance.PlaySound("click");
        if (!Main.Instance.Services.Device.InternetReachable)
        {
            Toast("Vui lòng kiểm tra lại kết nối mạng của bạn!");
            return;
        }
        TopBoard!.Fill();
    }

    // Free gold video.

    void OnGetFreeChip(Node go)
    {
        if (m_ViewObject is null) return;
        AudioManager.Instance.PlaySound("click");
        // Nothing is paid here. The result comes back through OnVideoFinished, waits in
        // m_VideoFinishStatus, and reaches PayFreeGold by way of Update and OnProcessRewarded.
        RewardedVideo.Start(OnVideoFinished);
    }

    /// <summary>
    /// The current status is passed in as well, so the outcome can depend on what is already
    /// pending.
    /// </summary>
    public void OnVideoFinished(VIDEO_TYPE videoType) => m_VideoFinishStatus = RewardedVideo.Outcome(videoType, m_VideoFinishStatus);

    /// <summary>The gold of the next free-gold video: 20000, and 5000 more for each one already watched today, up to 50000.</summary>
    public int GetBonusGold()
    {
        int count = PlayerRole.Instance.g_CountAdsBonusGold;
        // Two videos watched give a step of 10000, five give 25000; any count outside 0 to 5 takes
        // the fixed 30000.
        int step = count is >= 0 and <= 5 ? count * 5000 : 30000;
        return Config.BONUS_ADS + step;
    }

    /// <summary>Lays the view out for the canvas; the card-game row keeps its distance to the window's left edge.</summary>
    void PlaceCardRow()
    {
        // Needs a live view; OnResized checks for one and Init has just created it.
        var v = m_ViewObject!;
        var scene = Main.Instance.Scene;
        v.Layout(scene.Width, scene.Height);
        var games = v.Games;
        games.CardGameContainer.X = 0;
        float w = SceneObjectManager.Instance.GetPanelWidth();
        // With N for NUMBER_GAME this reduces to -w/2 + 125N - 10. The left edge lies at -w/2, so
        // the gap to it stays 125N - 10 at any width: a panel 100 wider moves the row 50 to the
        // left.
        games.CardGameRow.Position = new(-190f - ((w - 360f) - Config.NUMBER_GAME * 250f) / 2f, 0);
    }

    void InitGames()
    {
        // Gives the new view its first layout; later ones come from OnResized.
        PlaceCardRow();
        var games = m_ViewObject!.Games;
        games.m_BtGameSam.Clicked += OnPlayGameSam;
        games.m_BtGameTLMN.Clicked += OnPlayGameTLMN;
        games.m_BtGameTala.Clicked += OnPlayGameTala;
        games.m_BtGameBacay.Clicked += OnPlayGameBacay;
        games.m_BtGamePokerDeal.Clicked += OnPlayPokerDeal;
        games.m_BtGameVQMM.Clicked += OnPlayVQMM;
        games.m_BtGameBauCuaCa.Clicked += OnPlayBauCuaCa;
        games.m_BtGameSlotMachine.Clicked += OnPlaySlotMachine;
    }

    void OnPlayGameSam(Node go) => PlayGame(Main.Instance.GoToGameSam);
    void OnPlayGameTLMN(Node go) => PlayGame(Main.Instance.GoToGameTLMN);
    void OnPlayGameTala(Node go) => PlayGame(Main.Instance.GoToGameTala);
    void OnPlayGameBacay(Node go) => PlayGame(Main.Instance.GoToGameBacay);
    void OnPlayPokerDeal(Node go) => PlayGame(Main.Instance.GoToPokerDeal);
    void OnPlayVQMM(Node go) => PlayGame(Main.Instance.GoToVQMM);
    void OnPlayBauCuaCa(Node go) => PlayGame(Main.Instance.GoToBauCuaCa);
    void OnPlaySlotMachine(Node go) => PlayGame(Main.Instance.GoToSlotMachine);

    /// <summary>Game buttons act only while the lobby is the current screen, so a double click enters once.</summary>
    void PlayGame(Action goTo)
    {
        if (m_ViewObject is null || !Main.Instance.IsInTheLobby()) return;
        AudioManager.Instance.PlaySound("click");
        goTo();
    }

    /// <summary>Enters a card game from a mission or task; no sound.</summary>
    public void OnPlayGame(int gameId)
    {
        if (m_ViewObject is null || !Main.Instance.IsInTheLobby()) return;
        // Only these three games can be entered by id; any other id does nothing.
        if (gameId == Config.GAME_ID_SAM) Main.Instance.GoToGameSam();
        else if (gameId == Config.GAME_ID_TALA) Main.Instance.GoToGameTala();
        else if (gameId == Config.GAME_ID_TLMN) Main.Instance.GoToGameTLMN();
    }

    /// <summary>
    /// Call after each change of gold made here, as the label is a formatted copy of the balance.
    /// </summary>
    public void UpdateGoldUI()
    {
        if (m_ViewObject is null) return;
        m_ViewObject.Top.Profile.m_LabelMoney.Text = FormatNumber.Instance.FormatAddChar(PlayerRole.Instance.m_lGold, ".");
    }

    /// <summary>Shows a message for 2 seconds; a later toast replaces the text but not the first one's timer.</summary>
    public void Toast(string message)
    {
        if (m_ViewObject is null) return;
        var toast = m_ViewObject.Toast;
        toast.Show(message);
        // Timers are not restarted: a second message shown 1.5 seconds after the first is hidden
        // half a second later.
        m_ListCoroutine.DelayAction(2.0f, () => toast.Visible = false);
    }

    /// <summary>Destroys every child of a grid and detaches them at once, so it lays out only what is added next.</summary>
    public static void ClearGridChild(Grid grid)
    {
        // Walks a copy of the list, so destroying a child cannot disturb the loop.
        foreach (var child in grid.Children.ToArray()) child.Destroy();
        grid.DetachChildren();
    }

    void ResetAllCoroutine() => m_ListCoroutine.StopAll();

    // Daily login bonus.

    void ShowDailyBonus() => m_ViewObject?.DailyBonus.Show();

    void HideDailyBonus(Node go)
    {
        var board = m_ViewObject?.DailyBonus;
        // Ties the payment to an open board: once Hide has closed it, a further click pays
        // nothing.
        if (board is null || !board.Visible) return;
        board.Hide();
        AudioManager.Instance.PlaySound("gifteffect");
        // The board's Amount label is a fixed "+10.000" that nothing here refreshes, so the two
        // must be changed together.
        PlayerRole.Instance.UpdateGold(10000);
        UpdateGoldUI();
    }

    // Nickname.

    void ShowEditName()
    {
        if (m_ViewObject is null) return;
        m_ViewObject.NameEditor.Show();
        Main.Instance.Scene.Focused = m_ViewObject.NameEditor.Input;
    }

    void OnSubmitNickName(Node go)
    {
        var board = m_ViewObject?.NameEditor;
        if (board is null || !board.Visible) return;
        AudioManager.Instance.PlaySound("click");
        string name = board.Input.TextLabel.Text;
        // The board hides its close button, so an empty name leaves it open until something is
        // entered.
        if (name.Length == 0)
        {
            Toast("Bạn chưa nhập Quý danh của mình!");
            return;
        }
        board.Hide();
        // Takes the keyboard away from the input that has just been hidden.
        Main.Instance.Scene.Focused = null;
        // The name is shown as typed, never read as markup.
        Toast("Chào mừng, " + Engine.Widgets.Markup.Escape(name) + ". Chúc bạn chơi game vui vẻ!");
        // The name goes to three places: the preferences to be kept, PlayerRole for the next time
        // the lobby is built, and the label for the view on screen.
        Main.Instance.Services.Prefs.SetString(PlayerPrefsKey.__KEY_NICK_NAME__, name);
        PlayerRole.Instance.g_NickName = name;
        m_ViewObject!.Top.Profile.NickName.Text = name;
    }

    // Avatar board.

    void OnShowBoardAvatar(Node go)
    {
        if (m_ViewObject is null) return;
        AudioManager.Instance.PlaySound("click");
        var board = m_ViewObject.Avatars;
        board.Show();
        // Cells are rebuilt at each opening, so the mark follows the current avatar. Old ones must
        // go first, because ChooseAvatar relies on a cell's index in the grid being its avatar id.
        ClearGridChild(board.Grid);
        for (int id = 0; id < Config.NUMBER_AVATAR; id++)
        {
            var cell = AvatarBoard.NewCell();
            board.Grid.AddChild(cell);
            cell.Scale = 1;
            cell.Visible = true;
            cell.Portrait.Image = "avatar_" + id;
            cell.Mark.Visible = id == PlayerRole.Instance.g_AvatarID;
            // ChooseAvatar reads the id back from this name, so it must keep the form of one
            // prefix, one underscore and the number.
            cell.Name = "Ava_" + id;
            cell.Clicked += ChooseAvatar;
        }
        board.Grid.Reposition();
    }

    void ChooseAvatar(Node go)
    {
        if (m_ViewObject is null || !TryReadId(go.Name, out int id)) return;
        if (id < 0 || id >= Config.NUMBER_AVATAR || id == PlayerRole.Instance.g_AvatarID) return;
        var grid = m_ViewObject.Avatars.Grid;
        ((AvatarCell)go).Mark.Visible = true;
        // Read before UpdateAvatarId replaces it. Going from avatar 2 to 5, the clicked cell
        // "Ava_5" gets its mark, the child at index 2 loses its own, and only then does the role
        // change. A stored id outside the grid just clears nothing.
        int current = PlayerRole.Instance.g_AvatarID;
        if (current >= 0 && current < grid.Children.Count && grid.Children[current] is AvatarCell old) old.Mark.Visible = false;
        m_ViewObject.Top.m_SprAvatar.Image = "avatar_" + id;
        PlayerRole.Instance.UpdateAvatarId(id);
    }

    void OnHideBoardAvatar(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        m_ViewObject?.Avatars.Hide();
    }

    /// <summary>Reads the id from a clicked object's name, "Prefix_Id"; anything else is not a valid id.</summary>
    internal static bool TryReadId(string name, out int id)
    {
        id = -1;
        var parts = name.Split('_');
        // "Ava_7" gives 7, while "Ava" or "A_b_7" fail on the part count and leave -1. A failed
        // parse such as "Ava_x" sets id to 0, so rely on the return value. "Ava_-1" succeeds with
        // -1, which is why callers check the range.
        return parts.Length == 2 && int.TryParse(parts[1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out id);
    }

    // Menu and DKSD board.

    void OnShowMenu(Node go) => m_ViewObject?.Menu.Show();

    void OnHideMenu(Node go) => m_ViewObject?.Menu.Hide();

    void OnQuitGame(Node go) => Main.Instance.QuitGame();

    void OnShowBoardDKSD(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        m_ViewObject?.Dksd.Show();
    }

    void OnHideBoardDKSD(Node go)
    {
        AudioManager.Instance.PlaySound("click");
        m_ViewObject?.Dksd.Hide();
    }

    /// <summary>
    /// Passes the payment and the message display as callbacks; whatever is left in the status
    /// afterwards, Update resets it to 0.
    /// </summary>
    void OnProcessRewarded() =>
        RewardedVideo.Apply(ref m_VideoFinishStatus, Config.__MAX_WAITTING_TIME_FOR_ADS__, PayFreeGold, Toast);

    void PayFreeGold()
    {
        // Taken before the counter goes up, so the player gets the amount that was on the button.
        // With none watched it pays 20000, the count becomes 1 and the label moves on to 25000.
        int reward = GetBonusGold();
        var role = PlayerRole.Instance;
        role.g_CountAdsBonusGold++;
        Main.Instance.Services.Prefs.SetInt(PlayerPrefsKey.__KEY_COUNT_ADS_BONUS_GOLD__, role.g_CountAdsBonusGold);
        // The view is checked apart from the payment, so the gold is still credited when no lobby
        // is shown.
        if (m_ViewObject != null)
            m_ViewObject.Top.FreeGold.m_LabelBonusGold.Text = "+" + FormatNumber.Instance.FormatAddChar(GetBonusGold(), ".");
        role.UpdateGold(reward);
        UpdateGoldUI();
        if (m_ViewObject != null) CelebrateGold(m_ViewObject.Top.FreeGold.m_BtFreeChip);
    }
}
