/*
 * Lays out the daily missions board: a note, a scrolling list and the rows that go into it. The
 * classes hold no mission data; LobbyDailyMissions takes rows from NewRow, puts them in List.Grid
 * and sets their texts, bar and buttons. ProgressBar turns a fraction into the width and place of
 * its inner box. Offsets in a row run from its centre, so -W / 2 is the left edge.
 */
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby.Missions;

/// <summary>The daily missions board: today's missions, nearest to done first.</summary>
public sealed class DailyMissionPanel : Board
{
    public Label Note { get; } = new("Nhiệm vụ làm mới mỗi ngày", Styles.Small) { Y = 222 };
    /// <summary>
    /// The 92 is 10 more than the row height of 82, so a taller row needs a larger number here.
    /// </summary>
    public ScrollList List { get; } = new(900, 420, 92) { Y = -30 };

    public DailyMissionPanel() : base("NHIỆM VỤ HẰNG NGÀY", 960, 560, "DailyMissionPanel") => Add(Note, List);

    /// <summary>A new row for the list.</summary>
    public static DailyMissionRow NewRow() => new();
}

/// <summary>One mission: its game, its text and prize, the progress bar and the button that fits its state.</summary>
public sealed class DailyMissionRow : Node
{
    const float W = 860, H = 82;

    public Box Background { get; } = new(Look.ListRow, W, H, "Background");
    public Box GameTag { get; } = new(Look.Tag, 104, 30, "GameTag") { X = -W / 2 + 66, Y = 16 };
    public Label GameLabel { get; } = new("TLMN", Look.TagText) { X = -W / 2 + 66, Y = 16, MaxWidth = 96 };
    public Label TextLabel { get; } = new("", Styles.BodyBold) { Align = Align.Left, X = -W / 2 + 132, Y = 16, MaxWidth = 400 };
    public Sprite PrizeIcon { get; } = new("icon_gold", 28, 28) { X = -W / 2 + 30, Y = -20 };
    public Label PrizeLabel { get; } = new("", Styles.Gold with { Size = 22 }) { Align = Align.Left, X = -W / 2 + 50, Y = -20, MaxWidth = 110 };
    /// <summary>
    /// Placed by its centre: 176 is the distance from the row's left edge to the bar's, and 150 is
    /// half the bar's width. CountLabel's 316 is the full 300 plus a gap of 16, so a new width must
    /// reach both offsets.
    /// </summary>
    public ProgressBar Progress { get; } = new(300, 20) { X = -W / 2 + 176 + 150, Y = -20 };
    public Label CountLabel { get; } = new("", Styles.BodyBold with { Fill = Palette.GoldLight }) { Align = Align.Left, X = -W / 2 + 176 + 316, Y = -20 };
    /// <summary>
    /// Go, Receive and Done share one spot, so whoever fills the row must leave just one of them
    /// visible.
    /// </summary>
    public Button Go { get; } = new("Chơi ngay", ButtonStyle.Other, 170, 54, "Mission_") { X = W / 2 - 100 };
    public Button Receive { get; } = new("Nhận thưởng", ButtonStyle.Main, 170, 54, "Mission_") { X = W / 2 - 100 };
    public Node Done { get; } = new("Done") { X = W / 2 - 100 };

    public DailyMissionRow() : base("MissionRow")
    {
        Width = W;
        Height = H;
        Done.Add(new Sprite("icon_check", 40, 40) { X = -48 }, new Label("Đã nhận", Styles.BodyBold with { Fill = Palette.GoldLight }) { X = 14 });
        Add(Background, GameTag, GameLabel, TextLabel, PrizeIcon, PrizeLabel, Progress, CountLabel, Go, Receive, Done);
    }
}

/// <summary>A gold bar in a dark groove, filled from the left.</summary>
public sealed class ProgressBar : Node
{
    float fill = 1;

    public ProgressBar(float width, float height) : base("Progress")
    {
        Width = width;
        Height = height;
        Groove = new Box(Look.ProgressBack, width, height, "Groove");
        Bar = new Box(Look.ProgressFill, width - 4, height - 4, "Bar");
        Add(Groove, Bar);
        // Has to come last, since the setter reads Width and resizes Bar. It also replaces the
        // initial fill of 1 with an empty bar.
        FillAmount = 0;
    }

    public Box Groove { get; }
    public Box Bar { get; }

    /// <summary>The filled fraction, 0 to 1.</summary>
    public float FillAmount
    {
        get => fill;
        set
        {
            fill = Math.Clamp(value, 0f, 1f);
            float full = Width - 4;
            Bar.Width = Math.Max(full * fill, 0);
            // X moves with the width so that the left edge stays put. For a bar 300 wide at 0.5,
            // full is 296 and Bar is 148 wide at X -74, spanning -148 to 0.
            Bar.X = -full / 2 + Bar.Width / 2;
            Bar.Visible = fill > 0;
        }
    }
}
