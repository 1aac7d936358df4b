using ChieuBai.Engine.Assets;
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Games.Ticket;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.LuckyWheel;

/// <summary>The lucky wheel screen: the wheel and its pointer, the puzzles, the free-ticket bar, the player's
/// panel and the boards.</summary>
public sealed class VQMMView : Node
{
    public const int SlotCount = 10;
    const float WheelX = -300, WheelY = -22;

    public Sprite Background { get; } = new("bg_luckywheel");
    public Sprite Title { get; } = new("title_vqmm") { X = 320, Y = 314, Scale = 0.8f };
    public Button BackButton { get; } = new(new Sprite("icon_back").Sized(64, 64), 76, 76, "Back") { X = -584, Y = 314 };
    public Sprite WheelShadow { get; } = new Sprite("wheel_shadow") { X = WheelX, Y = WheelY - 16 };

    /// <summary>The turning wheel; its only children are the slot views, slot i + 1 clockwise of slot i.</summary>
    public Node Wheel { get; } = new("Wheel") { X = WheelX, Y = WheelY };
    public Sprite Rim { get; } = new Sprite("wheel_rim") { X = WheelX, Y = WheelY };
    public Sprite Pointer { get; } = new Sprite("wheel_pointer") { X = WheelX, Y = WheelY + 276 };
    public PuzzleView Puzzles { get; } = new() { X = 320, Y = 96 };
    public FreeTicketProgress Progress { get; } = new() { X = 320, Y = -124 };
    public WheelPlayerPanel Player { get; } = new() { X = WheelX, Y = WheelY };
    public FreeTicketButton FreeTicket { get; } = new() { X = 540, Y = -292 };
    public WheelResultBoard ResultBoard { get; } = new() { X = 320 };
    public PuzzleWinBoard PuzzleWinBoard { get; } = new();
    public Toast Toast { get; } = new(ToastLook.Strip) { Y = 150 };
    public TicketVideoPanelView ConfirmWatchVideo { get; } = new();

    /// <summary>What the template's slots show before the first spin.</summary>
    static readonly (string Picture, string Label, bool Puzzle)[] TemplateSlots =
    [
        ("item_gold", "1M", false), ("item_ticket", "x5", false), ("item_gold", "10K", false), ("blue_0", "Blue", true),
        ("item_gold", "20K", false), ("item_ticket", "x20", false), ("item_gold", "50K", false),
        ("orange_1", "Orange", true), ("item_gold", "100K", false), ("green_2", "Green", true),
    ];

    public VQMMView() : base("Games/Prefabs/VQMM")
    {
        for (int i = 0; i < SlotCount; i++)
        {
            var slot = new SlotView(i % 2 == 0 ? "wheel_sector_a" : "wheel_sector_b") { Rotation = -360f / SlotCount * i };
            slot.Show(TemplateSlots[i].Picture, TemplateSlots[i].Label, TemplateSlots[i].Puzzle);
            Wheel.AddChild(slot);
        }
        Add(Background, Title, BackButton, WheelShadow, Wheel, Rim, Pointer, Puzzles, Progress, Player, FreeTicket,
            ResultBoard, PuzzleWinBoard, Toast, ConfirmWatchVideo);
    }

    public SlotView Slot(int i) => (SlotView)Wheel.Children[i];
}

/// <summary>One slot of the wheel: its sector, a picture and a label.</summary>
public sealed class SlotView : Node
{
    readonly string sector;

    /// <summary>Where a slot's picture stands out from the hub, and the box it fits: inside the wedge, so that a piece
    /// or a pile never reaches over the next slot.</summary>
    public const float PictureY = 152, PictureSide = 74;

    public Sprite Picture { get; } = new("item_gold") { Y = PictureY, MaxWidth = PictureSide, MaxHeight = PictureSide };
    public Label Label { get; } = new("", SlotText) { Y = 210, MaxWidth = 110 };

    public SlotView(string sector) : base("Slot")
    {
        this.sector = sector;
        // Each slot keeps its own picture of its wedge, so relabelling the slot under the pointer while the wheel
        // turns remakes one small picture, not the whole wheel.
        KeptArea = new SKRect(-88, -6, 88, 266);
        Add(Picture, Label);
    }

    /// <summary>Writes an item into the slot; puzzle pieces are drawn a little smaller.</summary>
    public void Show(string picture, string label, bool puzzle)
    {
        Picture.Image = picture;
        Label.Text = label;
        // Every picture starts from its natural size, so a slot that showed a piece does not shrink what follows.
        Picture.Scale = 1;
        if (puzzle)
        {
            Picture.Scale = 0.8f;
            Label.Scale = 0.8f;
        }
        else
        {
            Label.Scale = 1;
        }
    }

    protected override void DrawSelf(Painter p) => p.DrawSprite(sector, SectorSize, SectorSize, SKColors.White);

    protected override void ListPictures(Images images, float pixelsPerUnit, List<(string Name, float PixelsPerUnit)> into) =>
        into.Add((sector, Painter.SpritePixels(images, sector, SectorSize, pixelsPerUnit)));

    const float SectorSize = 560;

    static readonly TextStyle SlotText = Styles.Title with { Size = 30, MinSize = 18, OutlineWidth = 4 };
}

/// <summary>The spin button in the wheel's hub, and the player's avatar, gold and tickets.</summary>
public sealed class WheelPlayerPanel : Node
{
    public Button Spin { get; }
    public Label Fee { get; } = new("10 Ticket", Styles.Body.With(20)) { Y = -30 };
    public PlayerPurse Purse { get; } = new("Purse") { X = 420, Y = -270 };

    public WheelPlayerPanel() : base("Player")
    {
        var hub = new Node("Hub");
        hub.Add(new Sprite("wheel_hub"), new Label("QUAY", Styles.Title.With(36)) { Y = 10 }, Fee);
        Spin = new Button(hub, 150, 150, "Spin");
        Add(Spin, Purse);
    }
}

/// <summary>The three puzzles: four piece views each, shown while owned, over the picture's faint outline.</summary>
public sealed class PuzzleView : Node
{
    public const float PieceSize = 120, GroupScale = 0.62f;

    public PuzzleGroup[] Groups { get; } =
    [
        new("Blue", "blue_", new SKColor(0x2F, 0x8F, 0xD8)) { X = -180 },
        new("Orange", "orange_", new SKColor(0xFF, 0x8F, 0x1F)) { X = 0 },
        new("Green", "green_", new SKColor(0x2E, 0xA8, 0x5E)) { X = 180 },
    ];

    public PuzzleView() : base("Puzzles")
    {
        Add(Groups);
        // The three puzzles stand still while the wheel turns beside them; kept as one picture, they cost a
        // turning frame one copy instead of their many frames, prints and texts.
        KeptArea = new SKRect(-290, -150, 290, 150);
    }
}

/// <summary>One puzzle's frame, its four pieces and its prize.</summary>
public sealed class PuzzleGroup : Node
{
    public Box Frame { get; }
    public Label Caption { get; }
    public Node Board { get; } = new("Board") { Y = 6, Scale = PuzzleView.GroupScale };
    public Sprite[] Pieces { get; } = new Sprite[4];
    public Label Prize { get; } = new("", Styles.Gold.With(28)) { Y = -102 };

    public PuzzleGroup(string name, string prefix, SKColor colour) : base("Puzzle_" + name)
    {
        Frame = new Box(Boxes.Pill with { Stroke = colour, StrokeWidth = 3 }, 168, 262, "Frame");
        Caption = new Label(name, Styles.BodyBold with { Fill = Gradient.Solid(colour.WithRed((byte)Math.Min(255, colour.Red + 60))) }) { Y = 108 };
        Board.Add(new Box(EmptyBoard, 2 * PuzzleView.PieceSize + 6, 2 * PuzzleView.PieceSize + 6, "Empty"));
        // A faint print of the whole picture shows what the missing pieces will complete.
        var ghost = new Node("Ghost") { Alpha = 0.16f };
        for (int i = 0; i < 4; i++) ghost.AddChild(new Sprite(prefix + i) { X = (i % 2 - 0.5f) * PuzzleView.PieceSize, Y = (0.5f - i / 2) * PuzzleView.PieceSize });
        Board.AddChild(ghost);
        for (int i = 0; i < 4; i++)
        {
            Pieces[i] = new Sprite(prefix + i) { X = (i % 2 - 0.5f) * PuzzleView.PieceSize, Y = (0.5f - i / 2) * PuzzleView.PieceSize, Visible = false };
            Board.AddChild(Pieces[i]);
        }
        Add(Frame, Caption, Board, Prize);
    }

    static readonly BoxStyle EmptyBoard = new()
    {
        Fill = new Gradient(new SKColor(0, 0, 0, 90), new SKColor(0, 0, 0, 60)),
        Corner = 6,
        Stroke = new SKColor(0xFF, 0xE0, 0x8A, 0x60),
        StrokeWidth = 2,
        Highlight = 0,
    };
}

/// <summary>The bar of paid spins toward the next free tickets.</summary>
public sealed class FreeTicketProgress : Node
{
    public Label Caption { get; } = new("Quay đủ 10 lượt nhận thêm Ticket", Styles.Body.With(22)) { Y = 34 };
    public Box Track { get; } = new(Boxes.Pill with { Corner = 16 }, 500, 34, "Track");
    public Sprite Fill { get; } = new Sprite("bar_fill") { Fill = FillMode.Horizontal }.Sized(490, 26);
    public Sprite TicketIcon { get; } = new Sprite("icon_ticket") { X = 276 }.Sized(48, 48);
    /// <summary>The tickets a full bar gives, over the ticket and a little to its left, clear of the panel's edge.</summary>
    public Label Bonus { get; } = new("", Styles.Gold.With(30)) { X = 264, Y = 40, Visible = false };

    public FreeTicketProgress() : base("FreeTicketProgress") => Add(Caption, Track, Fill, TicketIcon, Bonus);
}

/// <summary>What the spin paid: gold, tickets or a puzzle piece.</summary>
public sealed class WheelResultBoard : Board
{
    public Node GoldSection { get; } = new("Gold");
    public Label GoldAmount { get; } = new("", Styles.Gold.With(44)) { Y = -40 };
    public Node TicketSection { get; } = new("Ticket");
    public Label TicketAmount { get; } = new("", Styles.Gold.With(44)) { Y = -40 };
    public Node PuzzleSection { get; } = new("Puzzle");
    public Sprite PiecePicture { get; } = new("blue_0") { X = -170, Y = 10 };
    public Label PuzzleTitle { get; } = new("", Styles.Title.With(30)) { X = 90, Y = 70 };
    public Label Needed { get; } = new("", Styles.Body) { X = 90, Y = 10, MaxWidth = 300 };
    public Label PuzzlePrize { get; } = new("", Styles.Gold.With(34)) { X = 90, Y = -46 };
    public Button Ok { get; } = new("OK", ButtonStyle.Main, 200, 62, "Ok") { Y = -150 };
    public Particles Coins { get; } = new(Run.Current.Services.Random, 120, "Coins") { Y = 40, Depth = -1 };

    public WheelResultBoard() : base("CHÚC MỪNG", 620, 420, "ResultBoard")
    {
        GoldSection.Add(new Sprite("item_gold") { Y = 50 }, GoldAmount);
        TicketSection.Add(new Sprite("item_ticket") { Y = 50 }, TicketAmount);
        PuzzleSection.Add(PiecePicture, PuzzleTitle, Needed, PuzzlePrize);
        Add(Coins, GoldSection, TicketSection, PuzzleSection, Ok);
        Close.Visible = false;
    }
}

/// <summary>The completed picture and its prize.</summary>
public sealed class PuzzleWinBoard : Board
{
    public Sprite[] Pieces { get; } = new Sprite[4];
    public Label Prize { get; } = new("", Styles.Gold.With(40)) { Y = -152 };
    public Button Ok { get; } = new("OK", ButtonStyle.Main, 200, 62, "Ok") { Y = -222 };
    public Particles Coins { get; } = new(Run.Current.Services.Random, 160, "Coins") { Y = 40, Depth = -1 };

    // Made with the longest title, so its plaque fits every puzzle's.
    public PuzzleWinBoard() : base("Orange Prize Puzzle", 560, 560, "PuzzleWinBoard")
    {
        var picture = new Node("Picture") { Y = 40 };
        for (int i = 0; i < 4; i++)
        {
            Pieces[i] = new Sprite("blue_" + i) { X = (i % 2 - 0.5f) * PuzzleView.PieceSize, Y = (0.5f - i / 2) * PuzzleView.PieceSize };
            picture.AddChild(Pieces[i]);
        }
        Add(Coins, picture, Prize, Ok);
        Close.Visible = false;
    }
}
