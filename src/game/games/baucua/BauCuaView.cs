/*
 * Builds the node tree of a dice betting table and exposes its nodes through read-only properties,
 * so texts, pictures and visibility are set from outside. BauCuaView creates the parts and adds
 * them in one call that fixes what covers what. BauCuaBoard holds one slot per symbol, and its
 * ShowResult and Clear are the two methods here that change the view after construction: the first
 * marks a roll, the second wipes marks and bets before the next match. Array indexes carry
 * meaning: a slot's index is its symbol, a chip's or start button's its place from the left.
 */
using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Games.Table;
using SkiaSharp;

namespace ChieuBai.Game.Games.Baucua;

/// <summary>The Bầu Cua table's view, in drawing order: felt, board, bowl, history, seats, chips and controls.</summary>
public sealed class BauCuaView : Node
{
    public const string TEMPLATE = "Games/Prefabs/BauCuaCa";

    public CasinoFelt Felt { get; } = new(new SKColor(0xB8, 0x2E, 0x2A), new SKColor(0x55, 0x0C, 0x10), "baucua_emblem");
    public BauCuaBoard Board { get; } = new();
    /// <summary>
    /// Starts as an empty layer over the board but under the bowl, so chips put in it lie on the
    /// slots and pass beneath the result group.
    /// </summary>
    public Node BackChips { get; } = new("BetChips");
    public BauCuaResultGroup ResultGroup { get; } = new() { Position = new(0, 268) };
    public BauCuaHistoryPanel History { get; } = new() { Position = new(-482, -278) };
    public Node TimerGroup { get; } = new("TimerGroup") { Position = new(-236, 300) };
    public Label TimerLabel { get; } = new("", CasinoLook.Timer) { MaxWidth = 170 };
    public Node MatchGroup { get; } = new("MatchGroup") { Position = new(236, 300) };
    public Label MatchNumber { get; } = new("", CasinoLook.Money with { Size = 24 }) { MaxWidth = 160 };
    public Node Seats { get; } = new("Seats");
    /// <summary>
    /// Added after Seats, so chips put here pass over the seats, while those in BackChips go under
    /// them.
    /// </summary>
    public Node FrontChips { get; } = new("WinChips");
    public Node StartGroup { get; } = new("StartGroup") { Y = -190 };
    public Button[] StartButtons { get; } = new Button[3];
    public Node ChipGroup { get; } = new("ChipGroup") { Position = new(420, -300) };
    public BauCuaChipButton[] ChipButtons { get; } = new BauCuaChipButton[4];
    public Button Back { get; } = new(new Sprite("icon_back").Sized(56, 56), 72, 72, "Back") { X = -590, Y = 316 };
    public FreeResourcePanel FreeTicketPanel { get; } = FreeResourcePanel.Ticket();
    public FreeResourcePanel FreeGoldPanel { get; } = FreeResourcePanel.Gold();
    public Toast Toast { get; } = new(ToastLook.Strips) { Y = 20 };

    /// <summary>
    /// Shares its index with ticketFees, minGold and StartButtons, so reordering one means
    /// reordering all four.
    /// </summary>
    static readonly string[] TypeNames = ["BÀN THƯỜNG", "BÀN VIP", "BÀN ĐẠI GIA"];

    /// <summary>
    /// Both lists are read at 0, 1 and 2: a shorter one throws here, and entries past the third are
    /// ignored. The values go into the button texts once, so later changes to the lists do not
    /// show.
    /// </summary>
    public BauCuaView(IReadOnlyList<int> ticketFees, IReadOnlyList<int> minGold) : base(TEMPLATE)
    {
        // The felt creates its emblem in its centre, where this table's board stands.
        Felt.Emblem.Visible = false;
        TimerGroup.Add(new Box(CasinoLook.Inset with { Corner = 20 }, 180, 44, "Plate"), TimerLabel);
        MatchGroup.Add(new Box(CasinoLook.Inset with { Corner = 20 }, 170, 44, "Plate"), MatchNumber);
        for (int i = 0; i < 3; i++)
        {
            // Table 0 takes the Other box and tables 1 and 2 the Main one, while the three share
            // the Main text style.
            var face = new Node("Face");
            face.Add(
                new Box(i == 0 ? ButtonStyle.Other.Box : ButtonStyle.Main.Box, 206, 76, "Background"),
                new Label(TypeNames[i], ButtonStyle.Main.Text with { Size = 23 }) { Y = 12, MaxWidth = 190 },
                new Label(ticketFees[i] + " vé · từ " + Shell.FormatNumber.Instance.FormatShorter(minGold[i]), CasinoLook.Name) { Y = -16, MaxWidth = 190 });
            // Centres lie at -226, 0 and 226; with a width of 206 that leaves gaps of 20.
            StartButtons[i] = StartGroup.AddChild(new Button(face, 206, 76, "Start" + i) { X = (i - 1) * 226 });
        }
        // Subtracting 1.5 centres an even count: the four chips stand at -135, -45, 45 and 135.
        for (int i = 0; i < 4; i++) ChipButtons[i] = ChipGroup.AddChild(new BauCuaChipButton(i) { X = (i - 1.5f) * 90 });
        // Later arguments are drawn over earlier ones, so a new part must go in at its depth;
        // Toast stays last to keep messages uncovered.
        Add(Felt, Board, BackChips, ResultGroup, History, TimerGroup, MatchGroup, Seats, FrontChips, StartGroup, ChipGroup,
            Back, FreeTicketPanel, FreeGoldPanel, Toast);
    }
}

/// <summary>The six symbol slots, in symbol order: gourd, shrimp, crab on top, fish, rooster, deer below.</summary>
public sealed class BauCuaBoard : Node
{
    public BauCuaSlot[] Slots { get; } = new BauCuaSlot[BauCuaConfig.MAX_ITEM];

    public BauCuaBoard() : base("Board")
    {
        // The kept area reaches 48 past the paper's half sizes of 306 and 173, leaving room for
        // the shadow; resize both together.
        AddChild(new Box(new BoxStyle
        {
            Fill = new Gradient(new SKColor(0xFF, 0xF6, 0xE3), new SKColor(0xF0, 0xDE, 0xB8)),
            Corner = 22,
            Stroke = new SKColor(0x24, 0x09, 0x0A),
            StrokeWidth = 4,
            InnerStroke = new SKColor(0xC9, 0x8A, 0x1B),
            InnerStrokeWidth = 3,
            Shadow = 10,
            Highlight = 0.6f,
        }, 612, 346, "Paper")
        // Drawn directly the paper and the six slots cost a software renderer some 4 ms a frame; the paper never
        // changes, and a slot changes with its bets or a hover, when its small picture is made again at once.
        { Y = 24, KeptArea = new SKRect(-306 - 48, -173 - 48, 306 + 48, 173 + 48) });
        // Three columns stand 196 apart in two rows. Item 4 gives 4 % 3 - 1 = 0, so it lies in the
        // middle of the lower row at (0, -60).
        for (int i = 0; i < BauCuaConfig.MAX_ITEM; i++)
            Slots[i] = AddChild(new BauCuaSlot(i) { Position = new((i % 3 - 1) * 196, i < 3 ? 108 : -60) });
    }

    /// <summary>Marks the symbols the dice show, with x2 or x3 where one shows more than once; the rest grey.</summary>
    public void ShowResult(int[] factors)
    {
        // Needs a count for each slot, in symbol order. With [2, 0, 1, 0, 0, 0] slot 0 is lit and
        // reads x2, slot 2 is lit without a multiplier, and the other four turn grey. The marks
        // are written for hits and misses alike, so an earlier result leaves no trace.
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            int c = factors[i];
            slot.Symbol.Tint = c == 0 ? new SKColor(0x80, 0x80, 0x80) : SKColors.White;
            slot.WinHighlight.Visible = c > 0;
            slot.Multiplier.Text = c >= 2 ? "x" + c : "";
            slot.Multiplier.Visible = c >= 2;
        }
    }

    /// <summary>No bets and no marks, for the next match.</summary>
    public void Clear()
    {
        // The multiplier's text may stay, since it is hidden and ShowResult rewrites it before
        // showing it again. Calling ShowResult with zeros would not do instead: it greys the
        // symbols and leaves the bets.
        foreach (var slot in Slots)
        {
            slot.MyBet.Text = "0";
            slot.TotalBet.Text = "0";
            slot.Multiplier.Visible = false;
            slot.WinHighlight.Visible = false;
            slot.Symbol.Tint = SKColors.White;
        }
    }
}

/// <summary>One symbol on the board: its picture as a button, the hit highlight, the multiplier and both bets.</summary>
public sealed class BauCuaSlot : Node
{
    public Sprite WinHighlight { get; }
    public Sprite Symbol { get; }
    public Button SymbolButton { get; }
    public Label Multiplier { get; }
    public Label MyBet { get; }
    public Label TotalBet { get; }

    public BauCuaSlot(int item) : base("Slot" + item)
    {
        // At 204 by 176 it is larger than the 182 by 158 tile in front of it, so it shows as a rim
        // of 11 at the sides and 9 above and below.
        WinHighlight = new Sprite("baucua_hit").Sized(204, 176);
        WinHighlight.Y = 0;
        var face = new Node("Face");
        face.AddChild(new Box(new BoxStyle
        {
            Fill = new Gradient(new SKColor(0xFF, 0xFB, 0xF0), new SKColor(0xF3, 0xE2, 0xC0)),
            Corner = 14,
            Stroke = new SKColor(0x24, 0x09, 0x0A),
            StrokeWidth = 2.5f,
            Highlight = 0.7f,
        }, 182, 158, "Tile"));
        // Sits inside the button's face, so it belongs to the clickable tile; it is raised by 12
        // to give room to the strip of bets below.
        Symbol = face.AddChild(new Sprite(BauCuaConfig.GetBoardName(item)).Sized(128, 128));
        Symbol.Y = 12;
        SymbolButton = new Button(face, 182, 158, "Item_" + item);
        Multiplier = new Label("", CasinoLook.WinWord with { Size = 34 }) { Position = new(62, 52), Visible = false };
        var plate = new Box(CasinoLook.Inset with { Corner = 12, Fill = new Gradient(new SKColor(0x3A, 0x0A, 0x10, 0xD8), new SKColor(0x22, 0x06, 0x0A, 0xD8)) }, 170, 30, "Bets") { Y = -62 };
        MyBet = new Label("0", CasinoLook.Money) { Position = new(-42, -62), MaxWidth = 80 };
        TotalBet = new Label("0", CasinoLook.Name with { Fill = new Gradient(CasinoLook.Eggshell, CasinoLook.Loss) }) { Position = new(42, -62), MaxWidth = 80 };
        // The highlight goes behind the tile, the bets over its lower edge, and the multiplier
        // last so that nothing in the slot covers it.
        Add(WinHighlight, SymbolButton, plate, MyBet, TotalBet, Multiplier);
        // The highlight's size, and the margin of the lit button's filter.
        KeptArea = new SKRect(-115, -103, 115, 103);
        // As a child of the strip it stands at the strip's centre, midway between the bets at -42
        // and 42.
        plate.AddChild(new Box(new BoxStyle { Fill = new SKColor(0xC9, 0x8A, 0x1B, 0xA0), Corner = 0, Highlight = 0 }, 2, 22, "Divider"));
        WinHighlight.Visible = false;
    }
}

/// <summary>A chip of one of the four values, with its value and a ring when chosen.</summary>
public sealed class BauCuaChipButton : Button
{
    public Sprite Chip { get; }
    public Label Value { get; }
    public Sprite Highlight { get; }

    /// <summary>
    /// Creates the face before the base constructor runs, so the private constructor can hand it to
    /// Button and still fill it afterwards.
    /// </summary>
    public BauCuaChipButton(int index) : this(index, new Node("Face")) { }

    BauCuaChipButton(int index, Node face) : base(face, 84, 84, "Chip_" + index)
    {
        // The ring is 96 wide against the chip's 78 and is added first, so 9 of it shows around
        // the chip.
        Highlight = new Sprite("chip_ring").Sized(96, 96);
        Chip = new Sprite("chip_" + index).Sized(78, 78);
        Value = new Label("", CasinoLook.Money with { Size = 22, MinSize = 16, Fill = new Gradient(SKColors.White, CasinoLook.Eggshell), Outline = CasinoLook.Ink, OutlineWidth = 2 }) { MaxWidth = 44 };
        face.Add(Highlight, Chip, Value);
        Highlight.Visible = false;
    }
}

/// <summary>The plate, the three dice and the bowl over them.</summary>
public sealed class BauCuaResultGroup : Node
{
    public Sprite Plate { get; } = new("baucua_plate");
    /// <summary>
    /// The three start with the same picture and no position of their own, so both must be set
    /// before a roll is shown.
    /// </summary>
    public Sprite[] Dice { get; } = [new("o_bau"), new("o_bau"), new("o_bau")];
    public Sprite Bowl { get; } = new("baucua_bowl");

    public BauCuaResultGroup() : base("ResultGroup")
    {
        // Adding order is what hides the roll: dice over the plate, bowl over the dice.
        AddChild(Plate);
        foreach (var d in Dice)
        {
            d.Sized(50, 50);
            AddChild(d);
        }
        AddChild(Bowl);
        Visible = false;
    }
}
