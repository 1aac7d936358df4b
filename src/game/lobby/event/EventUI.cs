/*
 * Shows the weekly event in three tabs and keeps the countdown up to date. Show goes through
 * ShowStanding, which selects the leaderboard, fills in the player's header and calls ShowContent;
 * a click on another tab reaches ShowContent through Select. ShowContent builds a tab's rows the
 * first time and afterwards only makes the finished list visible, as recorded by the bShow flags.
 * Hide and RefreshLeaderBoard clear the leaderboard's flag, so its rows are rebuilt from current
 * trophies, while the task and prize rows are kept. OnTick runs apart from this and writes only
 * the timer label.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Lobby.Event;

/// <summary>The weekly event's board: the player's standing and the countdown above three tabs, the tasks, the
/// leaderboard of rivals with the player's row among them, and the prizes.</summary>
public sealed class EventUI : Board
{
    public Box Header { get; } = new(Boxes.Inset, 960, 74, "Header") { Y = 212 };
    public Sprite Avatar { get; } = new("avatar_0", 58, 58) { X = -440, Y = 212 };
    public Label m_ItmeNameLabel { get; } = new("Bạn", Styles.Name with { Size = 24 }) { Align = Align.Left, X = -400, Y = 226, MaxWidth = 230 };
    public Sprite TrophyIcon { get; } = new("icon_trophy", 30, 30) { X = -386, Y = 196 };
    public Label m_ItmeTrophyLabel { get; } = new("0", Styles.Gold with { Size = 22 }) { Align = Align.Left, X = -366, Y = 196, MaxWidth = 140 };
    public Label RankCaption { get; } = new("Hạng", Styles.Small) { X = -100, Y = 230 };
    public Label m_ItmeRankLabel { get; } = new("", Styles.Gold with { Size = 28 }) { X = -100, Y = 200, MaxWidth = 120 };
    public Label m_TimerLabel { get; } = new("", Styles.BodyBold with { Fill = Palette.GoldLight }) { Align = Align.Right, X = 460, Y = 212, MaxWidth = 460 };
    public EventTab m_RuleToggle { get; } = new("Nhiệm vụ", "RuleToggle") { X = -270, Y = 140 };
    public EventTab m_BXHToggle { get; } = new("Bảng xếp hạng", "BXHToggle") { X = 0, Y = 140 };
    public EventTab m_RewardToggle { get; } = new("Phần thưởng", "RewardToggle") { X = 270, Y = 140 };
    /// <summary>
    /// The three lists share one place and size, so ShowOnly has to leave just one of them visible.
    /// </summary>
    public ScrollList m_RuleContentGO { get; } = new(960, 370, EventRow.H, name: "RuleContent") { Y = -80 };
    public ScrollList m_BXHContentGO { get; } = new(960, 370, EventRow.H, name: "BXHContent") { Y = -80 };
    public ScrollList m_RewardContentGO { get; } = new(960, 370, EventRow.H, name: "RewardContent") { Y = -80 };

    public Grid m_RuleContentSV => m_RuleContentGO.Grid;
    public Grid m_BXHContentSV => m_BXHContentGO.Grid;
    public Grid m_RewardContentSV => m_RewardContentGO.Grid;
    public Button m_BtClose => Close;

    /// <summary>
    /// True once the tab's rows have been built. Clearing a flag makes ShowContent build that tab
    /// afresh the next time it is selected.
    /// </summary>
    public bool bShowRule, bShowBXH, bShowReward;
    /// <summary>
    /// The timer values seen on the last tick, kept separately for the two event states, so OnTick
    /// can tell when the whole second has changed.
    /// </summary>
    public double fTimerRefreshRunningEvent, fTimerRefreshWaittingEvent;

    public EventUI() : base("SỰ KIỆN TUẦN", 1040, 620, "EventUI")
    {
        Add(Header, Avatar, m_ItmeNameLabel, TrophyIcon, m_ItmeTrophyLabel, RankCaption, m_ItmeRankLabel, m_TimerLabel,
            m_RuleToggle, m_BXHToggle, m_RewardToggle, m_RuleContentGO, m_BXHContentGO, m_RewardContentGO);
        Close.Clicked += _ => Hide();
        // Over the board's picture, as its lists are: a tab lights in the frame that switches the list.
        m_RuleToggle.DrawnOverPicture = m_BXHToggle.DrawnOverPicture = m_RewardToggle.DrawnOverPicture = true;
        m_RuleToggle.Clicked += _ => OnRuleToggleValueChange();
        m_BXHToggle.Clicked += _ => OnBXHToggleValueChange();
        m_RewardToggle.Clicked += _ => OnRewardToggleValueChange();
        m_RuleContentGO.Visible = m_BXHContentGO.Visible = m_RewardContentGO.Visible = false;
        // Pairs the subscription with its removal, so a refresh does not keep reaching a board
        // that is gone.
        ListenWhileAlive(() => EventManager.OnNotifyRefreshLeaderBoardUI += RefreshLeaderBoard, () => EventManager.OnNotifyRefreshLeaderBoardUI -= RefreshLeaderBoard);
    }

    public void OnRuleToggleValueChange() => Select(m_RuleToggle);
    public void OnBXHToggleValueChange() => Select(m_BXHToggle);
    public void OnRewardToggleValueChange() => Select(m_RewardToggle);

    /// <summary>The tabs act as one group: clicking the tab already open changes nothing, so it makes no sound and
    /// its list keeps where the player scrolled it.</summary>
    void Select(EventTab tab)
    {
        // A click on a hidden board is ignored as well.
        if (!Visible || tab.IsOn) return;
        m_RuleToggle.IsOn = tab == m_RuleToggle;
        m_BXHToggle.IsOn = tab == m_BXHToggle;
        m_RewardToggle.IsOn = tab == m_RewardToggle;
        ShowContent();
    }

    /// <summary>Opens the board on the leaderboard with the player's standing filled in.</summary>
    public new void Show()
    {
        base.Show();
        ShowStanding();
    }

    /// <summary>Selects the leaderboard and fills in the player's standing; a refresh of an open board does this
    /// without popping it in again.</summary>
    void ShowStanding()
    {
        // Sets the toggles directly because Select returns early when the leaderboard is already
        // on, which would leave an open board without its refresh.
        m_RuleToggle.IsOn = false;
        m_BXHToggle.IsOn = true;
        m_RewardToggle.IsOn = false;
        var role = PlayerRole.Instance;
        m_ItmeNameLabel.Text = string.IsNullOrEmpty(role.g_NickName) ? "Bạn" : role.g_NickName;
        m_ItmeTrophyLabel.Text = FormatNumber.Instance.FormatAddChar(role.m_EventTrophy, ".");
        Avatar.Image = "avatar_" + role.g_AvatarID;
        ShowContent();
    }

    public new void Hide()
    {
        AudioManager.Instance.PlaySound("click");
        // Trophies may change while the board is closed, so the next opening has to rebuild the
        // leaderboard.
        bShowBXH = false;
        base.Hide();
    }

    public void RefreshLeaderBoard()
    {
        if (IsDestroyed) return;
        bShowBXH = false;
        // A hidden board only loses its flag here; the rows are rebuilt when it is next shown.
        if (Visible) ShowStanding();
    }

    void ShowOnly(ScrollList area)
    {
        m_RuleContentGO.Visible = area == m_RuleContentGO;
        m_BXHContentGO.Visible = area == m_BXHContentGO;
        m_RewardContentGO.Visible = area == m_RewardContentGO;
    }

    /// <summary>
    /// Shows the list of the tab that is on, building it if its flag is clear. The flag is set just
    /// before the build, and the prizes are the fallback when neither of the other tabs is on.
    /// </summary>
    public void ShowContent()
    {
        AudioManager.Instance.PlaySound("click");
        if (m_RuleToggle.IsOn)
        {
            if (bShowRule)
            {
                ShowOnly(m_RuleContentGO);
                m_RuleContentGO.View.ScrollToTop();
            }
            else
            {
                bShowRule = true;
                ShowRuleContentSV();
            }
        }
        else if (m_BXHToggle.IsOn)
        {
            // Unlike the other two tabs, a leaderboard already built is not scrolled to the top,
            // so it keeps its place when the player comes back from another tab.
            if (bShowBXH) ShowOnly(m_BXHContentGO);
            else
            {
                bShowBXH = true;
                ShowBXHContentSV();
            }
        }
        else if (bShowReward)
        {
            ShowOnly(m_RewardContentGO);
            m_RewardContentGO.View.ScrollToTop();
        }
        else
        {
            bShowReward = true;
            ShowRewardContentSV();
        }
    }

    /// <summary>The shared start of every tab's build: an empty grid in the shown area.</summary>
    void Begin(ScrollList area)
    {
        // The old rows have to go first, or a rebuilt leaderboard would be appended below the
        // previous one.
        LobbyController.ClearGridChild(area.Grid);
        ShowOnly(area);
        area.View.ScrollToTop();
    }

    /// <summary>Adds a row; rows alternate between full and half strength.</summary>
    static EventRow AddRow(ScrollList area, EventRow row, int i)
    {
        area.Grid.AddChild(row);
        row.Scale = 1;
        row.Visible = true;
        row.Background.Alpha = i % 2 == 0 ? 1f : 0.5f;
        // The index starts at 0 and the label at 1: i = 0 gives "1." at full strength in gold, i =
        // 3 gives "4." at half strength in the row's own style.
        row.PositionLabel.Text = (i + 1) + ".";
        if (i < 3) row.PositionLabel.Style = Styles.Gold with { Size = 26 };
        return row;
    }

    public void ShowRuleContentSV()
    {
        Begin(m_RuleContentGO);
        var tasks = EventTaskManager.Instance.m_ListEventTask;
        for (int i = 0; i < tasks.Count; i++)
        {
            var row = AddRow(m_RuleContentGO, new EventRow(EventRowKind.Task), i);
            row.Text.Text = tasks[i].g_Content;
            row.Amount.Text = "+" + FormatNumber.Instance.FormatAddChar(tasks[i].g_Trophy, ".");
            // The handler needs its own copy: a for loop has a single i, which would equal
            // tasks.Count by the time a button is clicked.
            int index = i;
            row.Play!.Clicked += _ => OnPlayGame(index);
        }
        m_RuleContentGO.Layout();
    }

    /// <summary>
    /// Builds the leaderboard from the rivals and the player's trophies, and sets the rank label to
    /// match. It relies on g_Players being ordered with most trophies first.
    /// </summary>
    public void ShowBXHContentSV()
    {
        Begin(m_BXHContentGO);
        var ev = EventManager.Instance;
        var bots = ev.g_Players;
        int p = PlayerRole.Instance.m_EventTrophy;
        int ui = ev.SIZE_LEADERBOARD_UI;
        var rows = new List<(string name, int trophies, bool own)>(ui);
        // The player is left out of the list only when strictly below the last rival shown; a tie
        // with that rival goes to the other branch. The rank then reads as the list's size with a
        // plus, such as "100+" for a size of 100.
        if (bots.Count >= ui && p < bots[ui - 1].g_Trophy)
        {
            for (int i = 0; i < ui; i++) rows.Add((bots[i].g_Name, bots[i].g_Trophy, false));
            m_ItmeRankLabel.Text = ui + "+";
        }
        else
        {
            // k is the player's index from 0, with a negative result taken as first place. The
            // loop below reads bots up to k, so k must not exceed their count.
            int k = Math.Max(0, ev.FinalIndex(p));
            // The player's row takes the place of the rival at k, the first with no more trophies: 100 rows when
            // that is the last place shown, 99 otherwise.
            for (int i = 0; i < k && rows.Count < ui; i++) rows.Add((bots[i].g_Name, bots[i].g_Trophy, false));
            rows.Add(("Bạn", p, true));
            // With 100 places and k = 4, rivals 0 to 3 come first, then the player, then rivals 5
            // to 98: 4 + 1 + 94 = 99 rows.
            for (int i = k + 1; i < ui - 1 && i < bots.Count; i++) rows.Add((bots[i].g_Name, bots[i].g_Trophy, false));
            // Equals the number AddRow writes on the player's row: k rivals stand before it, so k
            // = 4 shows 5 in both places.
            m_ItmeRankLabel.Text = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < rows.Count; i++)
        {
            var row = AddRow(m_BXHContentGO, new EventRow(rows[i].own ? EventRowKind.Own : EventRowKind.Rival), i);
            row.Text.Text = rows[i].name;
            row.Amount.Text = FormatNumber.Instance.FormatAddChar(rows[i].trophies, ".");
        }
        m_BXHContentGO.Layout();
    }

    /// <summary>
    /// Matched by index to the gold and ticket rewards. There must be at least as many texts and
    /// ticket rewards as gold rewards, since the gold list sets the number of rows.
    /// </summary>
    static readonly string[] PrizePositions = ["Hạng 1", "Hạng 2", "Hạng 3", "Hạng 4 – 10", "Hạng 11 – 20", "Hạng 21 – 50"];

    public void ShowRewardContentSV()
    {
        Begin(m_RewardContentGO);
        var ev = EventManager.Instance;
        for (int i = 0; i < ev.m_GoldRewards.Count; i++)
        {
            var row = AddRow(m_RewardContentGO, new EventRow(EventRowKind.Prize), i);
            row.Text.Text = PrizePositions[i];
            row.Amount.Text = "+" + FormatNumber.Instance.FormatAddChar(ev.m_GoldRewards[i], ".");
            row.Tickets!.Text = "+" + FormatNumber.Instance.FormatAddChar(ev.m_TicketRewards[i], ".");
        }
        m_RewardContentGO.Layout();
    }

    /// <summary>
    /// Opens the game that a task belongs to. The index is looked up in the task list at the time
    /// of the click, so the list must still have the order it had when the rows were built.
    /// </summary>
    public void OnPlayGame(int taskIndex)
    {
        var tasks = EventTaskManager.Instance.m_ListEventTask;
        // Navigation starts only from the lobby with the board visible; otherwise the click does
        // nothing.
        if (taskIndex < 0 || taskIndex >= tasks.Count || !Visible || !Main.Instance.IsInTheLobby()) return;
        var main = Main.Instance;
        switch (tasks[taskIndex].g_GameId)
        {
            case Config.GAME_ID_BACAY: main.GoToGameBacay(); break;
            case Config.GAME_ID_SAM: main.GoToGameSam(); break;
            case Config.GAME_ID_TALA: main.GoToGameTala(); break;
            case Config.GAME_ID_TLMN: main.GoToGameTLMN(); break;
            case Config.GAME_ID_BAUCUACA: main.GoToBauCuaCa(); break;
            case Config.GAME_ID_VQMM: main.GoToVQMM(); break;
            case Config.GAME_ID_POKERDEAL: main.GoToPokerDeal(); break;
            case Config.GAME_ID_SLOTMACHINE: main.GoToSlotMachine(); break;
        }
    }

    protected override void OnTick(float dt)
    {
        if (!IsShown) return;
        var ev = EventManager.Instance;
        if (ev.eventState == EventManager.EventState.Running)
        {
            // Casting to long drops the fraction, so the text is rewritten once per whole second:
            // going from 59.9 to 59.2 leaves it alone, going on to 58.9 updates it.
            if ((long)ev.fTimerRunningEvent != (long)fTimerRefreshRunningEvent)
                m_TimerLabel.Text = "Event kết thúc sau : " + TimeFormat.FormatWithColon((long)ev.fTimerRunningEvent);
            // Stored on every shown tick, changed or not, so the next comparison is with the tick
            // just before it.
            fTimerRefreshRunningEvent = ev.fTimerRunningEvent;
        }
        else
        {
            if ((long)ev.fTimerWaittingEvent != (long)fTimerRefreshWaittingEvent)
                m_TimerLabel.Text = "Event bắt đầu sau : " + TimeFormat.FormatShortcut((long)ev.fTimerWaittingEvent);
            fTimerRefreshWaittingEvent = ev.fTimerWaittingEvent;
        }
    }
}
