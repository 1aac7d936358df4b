/*
 * Builds the node tree of the slot screen and animates it, while callers decide which symbols,
 * lines and amounts appear. The constructor of SlotMachineView lays out empty reel windows and
 * hidden pay lines; BuildReels then puts the reels into those windows and fills the caller's
 * arrays. For a win, SlotWinDisplay switches lines and effects on, writes their labels, calls
 * their Play methods and sends coins through FlyCoins to the gold icon of ControlBar. Nodes draw
 * in the order they are added, and steady motion such as the turning rays runs from Ticked
 * handlers or OnTick.
 */
using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot screen: cabinet, reels, pay lines, control bar, effects, seats and panels.</summary>
public sealed class SlotMachineView : Node
{
    public const string Path = "Games/Prefabs/SlotMachine";

    /// <summary>Reel cells are laid out 150 units apart; the machine is drawn at this scale.</summary>
    public const float MachineScale = 0.76f;
    /// <summary>
    /// Distance between column centres inside Machine, before its scale: 160 × 0.76 = 121.6 units
    /// on the screen. The windows are 150 wide, which leaves 10 between neighbours, and the
    /// pay-line overlays take the same pitch to stay in step with them.
    /// </summary>
    public const float ColumnPitch = 160;

    public Sprite Backdrop { get; } = new("slot_bg");
    public Sprite Cabinet { get; } = new("slot_cabinet") { Y = 22 };
    public Node Machine { get; } = new("Machine") { Y = 6, Scale = MachineScale };
    /// <summary>
    /// These are the clipping windows, not the reels: BuildReels adds a Reel to each, and only what
    /// falls inside the window shows.
    /// </summary>
    public Node[] m_TransfReels { get; } = new Node[SlotMachineController.MAX_COLUMN];
    public Node Lines { get; } = new("Lines");
    /// <summary>
    /// Indexed from 0, while the line numbers in a spin's result count from 1, so SlotWinDisplay
    /// subtracts 1 before it looks one up.
    /// </summary>
    public PaylineOverlay[] m_LineGO { get; } = new PaylineOverlay[SlotMachineController.MAX_LINE];
    public Sprite Bezel { get; } = new("slot_bezel") { Y = 6 };
    public Node JackpotPlaque { get; } = new("JackpotPlaque") { Y = 252 };
    public JackpotUI JackpotLabel { get; } = new() { Y = -14 };
    public ControlBar Controls { get; } = new() { Y = -302 };
    public Label LedgeGreeting { get; } = new("CHÚC BẠN MAY MẮN", SlotStyles.Caption with { Size = 22 }) { Y = -218 };
    public Node m_FreeSpinNumGO { get; } = new("FreeSpinCounter") { Y = -218, Visible = false };
    public Label m_FreeSpinNumLB { get; } = new("", SlotStyles.Counter);
    public Node Seats { get; } = new("Seats");
    public Node m_FreeSpinTxtGO { get; } = new("FreeSpinBanner") { Visible = false };
    public WinEffect m_WinEffectGO { get; } = new() { Visible = false };
    public JackpotWinEffect m_JackpotWinEffectGO { get; } = new() { Visible = false };
    public Node Coins { get; } = new("Coins");
    public BonusPanel m_BonusPanelGO { get; } = new() { Visible = false };
    public RulesPanel m_GOGameRule { get; } = new() { Visible = false };
    public FreeResourcePanel m_FreeGoldPanel { get; } = FreeResourcePanel.Gold();
    public Toast Toast { get; } = new(ToastLook.Strips) { Y = 120 };
    public Button m_BtnBack { get; } = new(new Sprite("icon_back", 60, 60), 76, 76, "Back") { X = -584, Y = 310 };
    public Button m_BtnRule { get; } = new(new Sprite("slot_btn_rule", 60, 60), 76, 76, "Rule") { X = 584, Y = 310 };

    /// <summary>
    /// The fixed seed repeats the same scatter of coins in each run; only FlyCoins draws from it,
    /// so it has no part in the symbols.
    /// </summary>
    readonly IRandom sparkle = new SeededRandom(20260);

    public SlotMachineView() : base(Path)
    {
        for (int c = 0; c < m_TransfReels.Length; c++)
        {
            // Each column shows positions 2 to 4 (the three rows) through its window; position 3 sits on the centre.
            var column = new Node("Reel" + c) { X = (c - 2) * ColumnPitch, Width = 150, Height = 3 * SlotItem.f_ItemHeight, ClipChildren = true };
            // The strip goes in first so that the reel added later by BuildReels is drawn over it.
            column.Add(new Box(SlotStyles.Well with { Fill = new(new SKColor(0xFF, 0xF6, 0xE3), new SKColor(0xE8, 0xD2, 0xA8)), Corner = 10, StrokeWidth = 0 },
                150, 3 * SlotItem.f_ItemHeight, "Strip"));
            m_TransfReels[c] = column;
            Machine.Add(column);
        }
        for (int i = 0; i < m_LineGO.Length; i++)
        {
            m_LineGO[i] = new PaylineOverlay(i, ColumnPitch) { Visible = false };
            Lines.Add(m_LineGO[i]);
        }
        // Added after the columns so that lit lines pass over the symbols, and inside Machine so
        // that they share its offset and scale.
        Machine.Add(Lines);
        // Between spins the reels and lines stand still while the jackpot counts and the bots play: kept as one
        // picture, the machine costs those frames one copy. The lines' glow reaches past the outer reels.
        Machine.KeptArea = new SKRect(-440, -240, 440, 240);
        JackpotPlaque.Add(new Sprite("txt_jackpot_small") { Y = 24 }, JackpotLabel);
        m_FreeSpinNumGO.Add(new Box(SlotStyles.Well, 300, 44, "Back"), m_FreeSpinNumLB);
        // The greeting on the ledge gives way to the free-spin counter.
        LedgeGreeting.Ticked += _ => LedgeGreeting.Visible = !m_FreeSpinNumGO.Visible;
        m_FreeSpinTxtGO.Add(new Box(Boxes.Dim with { Corner = 30 }, 700, 230, "Back"), new Sprite("txt_freespin") { Y = 20 },
            new Label("Lượt quay miễn phí!", SlotStyles.Body with { Size = 26 }) { Y = -70 });
        // The order is the layering: the bezel covers the machine's edge, flying coins pass over
        // the win title but under the jackpot's dimmed screen, the panels cover the effects, and a
        // toast stays readable above everything.
        Add(Backdrop, Cabinet, Machine, Bezel, JackpotPlaque, LedgeGreeting, m_FreeSpinNumGO, Controls, m_BtnBack, m_BtnRule, Seats, m_FreeSpinTxtGO, m_WinEffectGO, Coins, m_JackpotWinEffectGO,
            m_BonusPanelGO, m_GOGameRule, m_FreeGoldPanel, Toast);
    }

    /// <summary>Fills each reel column with a reel of seven cells, each showing a random symbol.</summary>
    public void BuildReels(Reel[] reels, SlotItem[] items, Func<int> randomItemId, Action<string> playSound)
    {
        int perColumn = SlotMachineController.MAX_ITEM_PER_COLUMN;
        for (int c = 0; c < reels.Length; c++)
        {
            // Raising the position 3 cell to the window's centre takes a shift of three cell
            // heights; the window is three cells high, so positions 2 to 4 show and the rest are
            // clipped.
            var reel = new Reel(randomItemId, playSound) { Y = -3 * SlotItem.f_ItemHeight };
            m_TransfReels[c].Add(reel);
            for (int k = 0; k < perColumn; k++)
            {
                var item = new SlotItem();
                reel.Add(item);
                item.MoveTo(k);
                item.SetItemId(randomItemId());
                reel.m_Items[k] = item;
                // The same cell is stored twice: by position in its reel, and column after column
                // in the flat array that SlotWinDisplay walks to reset them all. With seven cells
                // a column, cell 3 of column 2 is at 2 × 7 + 3 = 17.
                items[c * perColumn + k] = item;
            }
            reels[c] = reel;
        }
    }

    /// <summary>
    /// SlotWinDisplay calls this before it lights a line or a set of lines, because lighting one
    /// leaves the others as they were.
    /// </summary>
    public void HideLines()
    {
        foreach (var line in m_LineGO) line.Visible = false;
    }

    /// <summary>The free-spin banner grows in.</summary>
    public void ShowFreeSpinBanner()
    {
        m_FreeSpinTxtGO.Visible = true;
        // Starting again from half size makes a repeated showing grow in too, since the last one
        // left the scale at 1.
        m_FreeSpinTxtGO.Scale = 0.5f;
        m_FreeSpinTxtGO.ScaleTo(1f, 0.4f, Ease.OutBack);
    }

    /// <summary>The backdrop covers any window shape.</summary>
    public void Fit(float width, float height)
    {
        // The larger of the two ratios fills both directions and lets the other one overflow. For
        // 1024 × 768 the ratios are 0.61 and 0.8, so 0.8 is used and the picture is 1344 wide.
        var natural = new SKSize(1680, 960);
        Backdrop.Scale = MathF.Max(width / natural.Width, height / natural.Height);
    }

    /// <summary>Throws coins from a point that fly into the gold label.</summary>
    public void FlyCoins(SKPoint from, int count)
    {
        // The icon sits inside the control bar, so its place goes through world space into the
        // coin layer's own coordinates. The starting point is not converted and must already be in
        // those coordinates.
        var target = Coins.ToLocal(Controls.GoldIcon.ToWorld(SKPoint.Empty));
        for (int i = 0; i < count; i++)
        {
            var coin = new Sprite("slot_coin", 34, 34)
            {
                X = from.X + sparkle.Range(-60f, 60f),
                Y = from.Y + sparkle.Range(-30f, 30f),
                Rotation = sparkle.Range(0f, 360f),
            };
            Coins.Add(coin);
            // Coins leave one after another: the last of 14 waits 13 × 0.045 = 0.585 s and lands
            // 0.85 s after that.
            float delay = i * 0.045f;
            coin.ScaleTo(1.3f, 0.2f, Ease.OutBack).After(delay);
            // The flight begins before the swelling ends and finishes together with the 0.85 s
            // turn (0.15 + 0.7). Each coin removes itself on landing, so the layer empties without
            // a cleanup call.
            coin.MoveTo(target.X, target.Y, 0.7f, Ease.InCubic).After(delay + 0.15f).Then(coin.Destroy);
            coin.RotateTo(coin.Rotation + 540, 0.85f, Ease.Linear).After(delay);
        }
    }
}

/// <summary>The bar under the cabinet: gold, bet box, last win, spin, rules and back.</summary>
public sealed class ControlBar : Node
{
    public Box Back { get; } = new(SlotStyles.Panel with { Corner = 18 }, 1180, 88, "Back");
    public Sprite GoldIcon { get; } = new("icon_gold", 38, 38) { X = -540 };
    /// <summary>
    /// Left aligned, so a growing amount extends to the right; the width limit ends it at -310,
    /// short of the minus button's edge at -267.
    /// </summary>
    public Label m_GoldLabel { get; } = new("0", SlotStyles.Amount with { Size = 26 }) { X = -520, Align = Align.Left, MaxWidth = 210 };
    public Label BetCaption { get; } = new("CƯỢC / DÒNG", SlotStyles.Caption) { X = -150, Y = 26 };
    public Button m_MinusBetBtn { get; } = new("−", ButtonStyle.Gold, 54, 48, "MinusBet") { X = -240, Y = -8 };
    public Box BetWell { get; } = new(SlotStyles.Well, 120, 44, "BetWell") { X = -150, Y = -8 };
    public Label m_BetLB { get; } = new("100", SlotStyles.Amount with { Size = 26 }) { X = -150, Y = -8, MaxWidth = 110 };
    public Button m_AddBetBtn { get; } = new("+", ButtonStyle.Gold, 54, 48, "AddBet") { X = -60, Y = -8 };
    public Label LinesCaption { get; } = new("20 DÒNG", SlotStyles.Caption) { X = 40, Y = 26 };
    public Label LastWinCaption { get; } = new("THẮNG", SlotStyles.Caption) { X = 180, Y = 26 };
    public Box LastWinWell { get; } = new(SlotStyles.Well, 200, 44, "LastWinWell") { X = 180, Y = -8 };
    public Label m_LastWinLB { get; } = new("0", SlotStyles.Amount with { Size = 26 }) { X = 180, Y = -8, MaxWidth = 190 };
    public Button m_BtnSpin { get; } = new(new Sprite("slot_btn_spin"), 150, 150, "Spin") { X = 440, Y = 18 };
    public Sprite m_SprSpinning { get; } = new("slot_btn_spinning") { X = 440, Y = 18, Visible = false };

    public ControlBar() : base("ControlBar")
    {
        LinesCaption.Y = 26;
        Add(Back, GoldIcon, m_GoldLabel, BetCaption, BetWell, m_MinusBetBtn, m_BetLB, m_AddBetBtn,
            new Label("x20", SlotStyles.Amount with { Size = 24 }) { X = 40, Y = -8 }, LinesCaption,
            LastWinCaption, LastWinWell, m_LastWinLB, m_SprSpinning, m_BtnSpin);
        // Scaled by the elapsed time, the mark makes a full turn in 1.5 s at any frame rate.
        m_SprSpinning.Ticked += dt => m_SprSpinning.Rotation -= 240 * dt;
        // The bar's panels, captions and bet buttons are kept as one picture, which cost some 3 ms a frame drawn
        // directly; what changes with each spin, the amounts, the spin button and its turning mark, is drawn over it.
        KeptArea = new SKRect(-600, -80, 600, 100);
        // A part added to the bar whose look changes often belongs in this list too, or each
        // change makes the kept picture again.
        foreach (var n in new Node[] { m_GoldLabel, m_BetLB, m_LastWinLB, m_SprSpinning, m_BtnSpin }) n.DrawnOverPicture = true;
    }

    /// <summary>The spinning mark in place of the spin button while a spin is presented.</summary>
    public void ShowSpinning(bool spinning)
    {
        // The two share one place, so exactly one of them is visible after this call.
        m_BtnSpin.Visible = !spinning;
        m_SprSpinning.Visible = spinning;
    }
}

/// <summary>The win title with its amount, rays and coins.</summary>
public sealed class WinEffect : Node
{
    public Sprite Rays { get; } = new("slot_rays") { Y = 20 };
    public Particles m_WinVFX { get; } = new(new SeededRandom(41), 160, "Coins");
    public Sprite m_WinTxtSpr { get; } = new("txt_win") { Y = 60 };
    public Box m_WinNumFrameSpr { get; } = new(SlotStyles.Well with { Corner = 30 }, 420, 84, "AmountFrame") { Y = -52 };
    public Label m_WinNumLB { get; } = new("0", SlotStyles.BigAmount) { Y = -52, MaxWidth = 400 };

    public WinEffect() : base("WinEffect")
    {
        Add(Rays, m_WinVFX, m_WinTxtSpr, m_WinNumFrameSpr, m_WinNumLB);
        Rays.Ticked += dt => Rays.Rotation += 18 * dt;
    }

    /// <summary>
    /// Starts only the motion: ShowWinEffect makes the node visible first, then sets the amount and
    /// the title picture. The title's scale is reset so that each win pops in from small.
    /// </summary>
    public void Play()
    {
        m_WinVFX.Burst(SlotParticles.Coin, 40, 0, 20);
        m_WinVFX.Burst(SlotParticles.Spark, 30, 0, 60);
        m_WinTxtSpr.Scale = 0.4f;
        m_WinTxtSpr.ScaleTo(1f, 0.45f, Ease.OutBack);
    }
}

/// <summary>The jackpot: a dimmed screen, a great title, the amount and a fountain of coins.</summary>
public sealed class JackpotWinEffect : Node
{
    /// <summary>
    /// Far larger than the layout, so the dimming reaches past the window's edges.
    /// </summary>
    public Box Dim { get; } = new(Boxes.Dim, 4000, 4000, "Dim");
    public Sprite Rays { get; } = new("slot_rays") { Y = 40, Scale = 1.6f };
    public Particles m_JackpotWinVFX { get; } = new(new SeededRandom(43), 256, "Coins");
    public Sprite m_JackpotWinTxtSpr { get; } = new("txt_jackpot") { Y = 80 };
    public Box AmountFrame { get; } = new(SlotStyles.Well with { Corner = 34 }, 560, 96, "AmountFrame") { Y = -70 };
    public Label m_JackpotWinNumLB { get; } = new("0", SlotStyles.BigAmount with { Size = 62 }) { Y = -70, MaxWidth = 540 };

    /// <summary>
    /// Seconds of coin fountain left; Play sets it and OnTick runs it down.
    /// </summary>
    float fountain;

    public JackpotWinEffect() : base("JackpotWinEffect")
    {
        Add(Dim, Rays, m_JackpotWinVFX, m_JackpotWinTxtSpr, AmountFrame, m_JackpotWinNumLB);
        Rays.Ticked += dt => Rays.Rotation -= 12 * dt;
    }

    /// <summary>
    /// Sets the fountain to 3 s, the time the amount takes to count up in ShowJackpotWinEffect. A
    /// second call starts the time over and does not add to it.
    /// </summary>
    public void Play()
    {
        fountain = 3f;
        m_JackpotWinVFX.Burst(SlotParticles.Spark, 60, 0, 80);
        m_JackpotWinTxtSpr.Scale = 0.3f;
        m_JackpotWinTxtSpr.ScaleTo(1f, 0.6f, Ease.OutElastic);
    }

    protected override void OnTick(float dt)
    {
        // While the effect is hidden the countdown stands still as well, so time left over stays
        // until the next Play replaces it. A visible effect gives one burst per tick, about 180 at
        // 60 ticks a second.
        if (fountain <= 0 || !Visible) return;
        fountain -= dt;
        m_JackpotWinVFX.Burst(SlotParticles.Fountain, 2, 0, -200);
    }
}

/// <summary>The particle looks of the slot screen.</summary>
static class SlotParticles
{
    /// <summary>
    /// Whatever is not listed here keeps its value from WinEffects.Coins, so a change there reaches
    /// this style and Fountain.
    /// </summary>
    public static readonly ParticleStyle Coin = WinEffects.Coins with
    {
        Image = "slot_coin",
        SizeJitter = 0.3f,
        SpeedMin = 250,
        SpeedMax = 620,
        Gravity = -900,
        LifeMin = 1.0f,
        Spin = 540,
    };

    public static readonly ParticleStyle Spark = new()
    {
        Image = "slot_spark",
        Size = 26,
        SpeedMin = 120,
        SpeedMax = 420,
        Spread = 360,
        Gravity = -80,
        LifeMin = 0.5f,
        LifeMax = 1.1f,
        Spin = 180,
    };

    /// <summary>
    /// Must stay below Coin: static fields are initialised in the order they are written, and this
    /// one copies Coin.
    /// </summary>
    public static readonly ParticleStyle Fountain = Coin with { SpeedMin = 500, SpeedMax = 820, Spread = 70, LifeMin = 1.4f, LifeMax = 2.0f };
}

