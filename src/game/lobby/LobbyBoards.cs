using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Lobby;

/// <summary>The menu board: the two volume sliders and the way out.</summary>
public sealed class MenuBoard : Board
{
    public Sprite MusicIcon { get; } = new("icon_music", 48, 48) { Position = new(-200, 60) };
    public Label MusicLabel { get; } = new("Nhạc nền", Styles.BodyBold) { Align = Align.Left, Position = new(-165, 60) };
    public Slider MusicSlider { get; } = new(230) { Position = new(110, 60) };
    public Sprite SoundIcon { get; } = new("icon_sound", 48, 48) { Position = new(-200, -10) };
    public Label SoundLabel { get; } = new("Âm thanh", Styles.BodyBold) { Align = Align.Left, Position = new(-165, -10) };
    public Slider SoundSlider { get; } = new(230) { Position = new(110, -10) };
    public Button Quit { get; } = new("Thoát game", ButtonStyle.Main, 230, 60, "Quit") { Y = -100 };

    public MenuBoard() : base("CÀI ĐẶT", 520, 330, "MenuBoard")
    {
        Add(MusicIcon, MusicLabel, MusicSlider, SoundIcon, SoundLabel, SoundSlider, Quit);
        // A dragged slider changes on every frame; over the board's picture, it leaves that picture good.
        MusicSlider.DrawnOverPicture = SoundSlider.DrawnOverPicture = true;
    }
}

/// <summary>A cell of the avatar picker: the portrait with its selection mark.</summary>
public sealed class AvatarCell : Button
{
    public AvatarCell() : base(new Box(Boxes.Pill with { Corner = 18, Stroke = Palette.GoldDark, StrokeWidth = 2.5f }, 112, 112, "Frame"), 112, 112, "Ava_")
    {
        Content.Add(Portrait, Mark);
    }

    public Sprite Portrait { get; } = new("avatar_0", 100, 100);

    /// <summary>Shown on the avatar in use.</summary>
    public Sprite Mark { get; } = new("icon_check", 44, 44) { Position = new(38, -38), Visible = false };
}

/// <summary>The avatar picker: twelve portraits in a grid.</summary>
public sealed class AvatarBoard : Board
{
    public Grid Grid { get; } = new(128, 128, 6) { Position = new(-384, 110) };

    public AvatarBoard() : base("CHỌN ẢNH ĐẠI DIỆN", 860, 420, "AvatarBoard")
    {
        Add(Grid);
        // The cells light under the pointer: the grid is kept as a picture of its own, over the board's, so a hover
        // makes only the grid's again. Its margin holds a lit cell's glow.
        Grid.DrawnOverPicture = true;
        Grid.KeptArea = new SkiaSharp.SKRect(-32, -2 * 128 - 32, 6 * 128 + 32, 32);
    }

    /// <summary>A new cell for the grid.</summary>
    public static AvatarCell NewCell() => new();
}

/// <summary>The terms of use.</summary>
public sealed class DksdBoard : Board
{
    public const string Terms =
        "Chiếu Bài là trò chơi giải trí dành cho một người chơi với máy.\n" +
        "Gold và Ticket trong game chỉ là tiền ảo để chơi, không có giá trị\n" +
        "quy đổi ra tiền thật, không thể rút, đổi hay chuyển nhượng.\n" +
        "Trò chơi không có cá cược bằng tiền thật dưới bất kỳ hình thức nào.\n" +
        "Quảng cáo và cửa hàng trong game là mô phỏng: không kết nối mạng\n" +
        "quảng cáo nào và không thu bất kỳ khoản tiền thật nào.\n" +
        "Hãy chơi vui vẻ, điều độ và nghỉ ngơi hợp lý.";

    public Box TextPanel { get; } = new(Boxes.Inset, 740, 280, "TextPanel") { Y = -20 };
    public Label Text { get; } = new(Terms, Styles.Body) { Y = -20, LineSpacing = 1.35f };

    public DksdBoard() : base("ĐIỀU KHOẢN SỬ DỤNG", 820, 420, "DksdBoard") => Add(TextPanel, Text);
}

/// <summary>Asks a new player for a nickname.</summary>
public sealed class NameEditorBoard : Board
{
    /// <summary>Names longer than this would not fit the profile and the event board.</summary>
    public const int MaxNameLength = 16;

    public Label Prompt { get; } = new("Hãy cho chúng tôi biết Quý danh của bạn", Styles.Body) { Y = 60 };
    public TextInput Input { get; } = new(420, 60, Styles.BodyBold with { Size = 26 }, "Nhập tên…", MaxNameLength) { Y = -5 };
    public Button OK { get; } = new("Đồng ý", ButtonStyle.Main, 200, 60, "OK") { Y = -95 };

    public NameEditorBoard() : base("QUÝ DANH", 560, 330, "NameEditorBoard")
    {
        Close.Visible = false;
        Add(Prompt, Input, OK);
    }
}

/// <summary>The daily login bonus; it must be claimed before the lobby can be used.</summary>
public sealed class DailyBonusBoard : Board
{
    public Sprite Coins { get; } = new("orn_coin", 120, 120) { Y = 50 };
    public Label Amount { get; } = new("+10.000", Styles.Gold with { Size = 44 }) { Y = -30 };
    public Label Note { get; } = new("Quà đăng nhập mỗi ngày", Styles.Body) { Y = -75 };
    public Button Claim { get; } = new("Nhận quà", ButtonStyle.Main, 220, 62, "Claim") { Y = -140 };

    public DailyBonusBoard() : base("QUÀ HẰNG NGÀY", 520, 400, "DailyBonusBoard")
    {
        Close.Visible = false;
        Add(Coins, Amount, Note, Claim);
    }
}
