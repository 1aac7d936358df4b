using ChieuBai.Engine.Drawing;
using ChieuBai.Engine.Motion;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Casino;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The Ba Cây table's view: felt, seats, cards, stakes, results, controls and boards, in drawing order.</summary>
public sealed class BacayView : Node
{
    public const string TEMPLATE = "Games/Prefabs/Bacay/Bacay";
    public const int SEATS = 6;

    public CasinoFelt Felt { get; } = new(new SKColor(0x1F, 0x9C, 0xA6), new SKColor(0x0B, 0x44, 0x55), "bacay_emblem");
    public Node SeatsLayer { get; } = new("Seats");
    public BacayCardArea CardArea { get; } = new();
    public BacayInfoArea InfoArea { get; } = new();
    public Node ChipLayer { get; } = new("Chips");
    public BacayResultArea ResultArea { get; } = new();
    public BacayButtonBar ButtonBar { get; } = new();
    public BacayBetPanel BetPanel { get; } = new();
    public BacayTimerBar BetTimer { get; } = new("BetTimer", "Thời gian đặt cược") { Y = -12 };
    public BacayTimerBar ShowTimer { get; } = new("ShowTimer", "Thời gian lật bài") { Y = -12 };
    public BacayChooseTableBet ChooseTableBet { get; } = new();
    public FreeResourcePanel FreeTicketPanel { get; } = FreeResourcePanel.Ticket();
    public FreeResourcePanel FreeGoldPanel { get; } = FreeResourcePanel.Gold();
    public BacayJackpotPanel JackpotPanel { get; } = new();
    public Toast Toast { get; } = new(ToastLook.Strips) { Y = 60 };

    public BacayView() : base(TEMPLATE)
    {
        Add(Felt, SeatsLayer, CardArea, InfoArea, ChipLayer, ResultArea, ButtonBar, BetPanel, BetTimer, ShowTimer,
            ChooseTableBet, FreeTicketPanel, FreeGoldPanel, JackpotPanel, Toast);
        Felt.Emblem.Scale = 0.85f;
        Felt.Emblem.Alpha = 0.7f;
        ChooseTableBet.Visible = false;
        for (int i = 0; i < SEATS; i++)
        {
            InfoArea.m_GOLBBets[i].Position = BacayLayout.m_VecPosPlayerBet[i];
            // The word sits on the avatar, above the name plate under it (the human's plate is beside it).
            ResultArea.m_SprResultFinishMatch[i].Position = BacayLayout.m_VecPosPlayerInit[i] + (i == 0 ? new SKPoint(-10, 0) : new SKPoint(0, 24));
            ResultArea.m_GOMoney[i].Position = BacayLayout.m_VecPosShowMoney[i];
        }
    }

    public BacaySeatView AddSeat(int seat)
    {
        var view = SeatsLayer.AddChild(new BacaySeatView(seat == 0, BacayLayout.m_VecPosSeize[seat]) { Position = BacayLayout.m_VecPosPlayerInit[seat] });
        view.Visible = true;
        return view;
    }

    /// <summary>Hides what a match left at the seats: the results, the points, the stakes and the timers.</summary>
    public void HideMatchMarks()
    {
        for (int i = 0; i < SEATS; i++)
        {
            ResultArea.m_SprResultFinishMatch[i].Visible = false;
            ResultArea.m_LBMoneyFinishMatch[i].Visible = false;
            ResultArea.m_LBMoneyLossFinishMatch[i].Visible = false;
            CardArea.m_GOPoints[i].Visible = false;
            InfoArea.m_GOLBBets[i].Visible = false;
        }
        BetTimer.Visible = false;
        ShowTimer.Visible = false;
    }

    /// <summary>A chip flies from the seat to its stake; the committed table stake hides the old amount first.</summary>
    public void FlyBetChip(int seat, bool bInitBet)
    {
        var holder = InfoArea.m_GOLBBets[seat];
        var chipIcon = InfoArea.BetChips[seat];
        if (bInitBet)
        {
            holder.Visible = false;
            chipIcon.Visible = false;
        }
        else
        {
            holder.Visible = true;
            chipIcon.Visible = true;
        }
        var chip = ChipLayer.AddChild(new Sprite("chip_gold") { Name = "Games/Prefabs/Bacay/GoldBetEffect", Position = BacayLayout.m_VecPosPlayerInit[seat] });
        var target = BacayLayout.m_VecPosPlayerBet[seat];
        chip.MoveTo(target.X + 10, target.Y, 0.3f, Ease.OutCubic).Then(() =>
        {
            chip.Destroy();
            chipIcon.Visible = true;
        });
        chip.ScaleTo(1f / 3, 0.3f, Ease.OutCubic);
    }
}

/// <summary>Where the cards lie: one anchor per seat, the deck, and each seat's points.</summary>
public sealed class BacayCardArea : Node
{
    public Node[] Anchors { get; } = Enumerable.Range(0, BacayView.SEATS).Select(i => new Node("Cards" + i)).ToArray();
    /// <summary>Where dealt cards start: on the felt's fan of cards, which stands at the table's centre, under the top
    /// seats' hands.</summary>
    public Node Deck { get; } = new("Deck") { Y = 20 };
    public Node[] m_GOPoints { get; } = new Node[BacayView.SEATS];
    public Label[] m_LBPoints { get; } = new Label[BacayView.SEATS];

    /// <summary>A face-down card flies from the deck to a hand card's place and size, then lets it show.</summary>
    public void FlyCard(BacayCard handCard, float delay, Action landed)
    {
        var fly = new BacayCard(this, 0, BacayCard.CARD_BACK, BacayController.m_fScaleCardEffect, -handCard.Depth, BacayCardType.CARD_EFFECT)
        {
            Position = Deck.Position,
        };
        var target = handCard.Position;
        float scale = handCard.ScaleX;
        fly.MoveTo(target.X, target.Y, 0.3f, Ease.OutCubic).After(delay).Then(() =>
        {
            fly.Destroy();
            landed();
        });
        fly.ScaleTo(scale, 0.3f, Ease.OutCubic).After(delay);
    }

    public BacayCardArea() : base("CardArea")
    {
        Add(Anchors);
        AddChild(Deck);
        for (int i = 0; i < BacayView.SEATS; i++)
        {
            var holder = new Node("Point" + i) { Visible = false, Depth = 10 };
            holder.Add(new Box(CasinoLook.Inset with { Corner = 16, Fill = new Gradient(new SKColor(0x12, 0x02, 0x05, 0xE0), new SKColor(0x3A, 0x0A, 0x10, 0xE0)) }, 110, 34, "Plate"));
            m_LBPoints[i] = holder.AddChild(new Label("", CasinoLook.Money with { Size = 21 }) { MaxWidth = 100 });
            m_GOPoints[i] = holder;
            AddChild(holder);
        }
    }
}

/// <summary>Stakes on the felt, the table stake and fee, and the jackpot plaque.</summary>
public sealed class BacayInfoArea : Node
{
    public Node[] m_GOLBBets { get; } = new Node[BacayView.SEATS];
    public Sprite[] BetChips { get; } = new Sprite[BacayView.SEATS];
    public Label[] m_LBBets { get; } = new Label[BacayView.SEATS];
    public Box StakePlate { get; } = new(CasinoLook.Inset, 220, 64, "StakePlate") { X = -410, Y = 316 };
    public Label StakeLabel { get; } = new("", CasinoLook.Money with { Size = 22 }) { X = -390, Y = 330, MaxWidth = 110, Align = Align.Left };
    public Label FeeLabel { get; } = new("", CasinoLook.Name) { X = -390, Y = 302, MaxWidth = 110, Align = Align.Left };
    public Button JackpotButton { get; }
    public Label PoolLabel { get; } = new("", CasinoLook.Money with { Size = 26 }) { Y = -10, MaxWidth = 210 };

    public void ShowBet(int seat, int betGold)
    {
        m_GOLBBets[seat].Visible = true;
        m_LBBets[seat].Text = FormatNumber.Instance.FormatShorter(betGold);
    }

    public void ShowStake(int stake, int fee)
    {
        StakeLabel.Text = FormatNumber.Instance.FormatShorter(stake);
        FeeLabel.Text = fee + " vé";
    }

    public BacayInfoArea() : base("InfoArea")
    {
        for (int i = 0; i < BacayView.SEATS; i++)
        {
            var holder = new Node("Bet" + i) { Visible = false };
            holder.Add(new Box(CasinoLook.Inset with { Corner = 15 }, 120, 30, "Plate") { X = 36 });
            BetChips[i] = holder.AddChild(new Sprite("chip_gold").Sized(34, 34));
            m_LBBets[i] = holder.AddChild(new Label("", CasinoLook.Money) { X = 42, MaxWidth = 84 });
            m_GOLBBets[i] = holder;
            AddChild(holder);
        }
        Add(StakePlate, StakeLabel, FeeLabel);
        StakePlate.AddChild(new Label("Cược", CasinoLook.Name) { X = -62, Y = 14 });
        StakePlate.AddChild(new Label("Phí", CasinoLook.Name) { X = -62, Y = -14 });
        var plaque = new Node("Plaque");
        plaque.Add(new Sprite("bacay_jackpot_plaque"), new Label("JACKPOT", CasinoLook.WinWord with { Size = 24, OutlineWidth = 2.5f }) { Y = 22 }, PoolLabel);
        // Tucked into the corner, clear of the right-hand seat's rising result amount.
        JackpotButton = new Button(plaque, 270, 96, "Jackpot") { X = 494, Y = 306, Scale = 0.88f };
        AddChild(JackpotButton);
    }
}

/// <summary>The end of a match: a result word on each seat and the amount won or lost beside it.</summary>
public sealed class BacayResultArea : Node
{
    public Sprite[] m_SprResultFinishMatch { get; } = new Sprite[BacayView.SEATS];
    public Node[] m_GOMoney { get; } = new Node[BacayView.SEATS];
    public Label[] m_LBMoneyFinishMatch { get; } = new Label[BacayView.SEATS];
    public Label[] m_LBMoneyLossFinishMatch { get; } = new Label[BacayView.SEATS];
    public Sprite[] WinIcons { get; } = new Sprite[BacayView.SEATS];
    public Sprite[] LossIcons { get; } = new Sprite[BacayView.SEATS];

    /// <summary>The win or loss word on the seat, smaller than the loss word's natural size that the card tables
    /// share, and the amount rising beside it (falling at the top seat); 0 shows nothing.</summary>
    /// <summary>About the avatar's width, so that the word stays off the gold and the name beside it.</summary>
    const float WordScale = 0.65f;

    public void ShowChange(int seat, long change)
    {
        if (change == 0) return;
        bool win = change > 0;
        var word = m_SprResultFinishMatch[seat];
        word.Image = win ? "txt_thang" : "txt_thua";
        word.Visible = true;
        word.Scale = 0.4f * WordScale;
        word.ScaleTo(WordScale, 0.35f, Ease.OutBack);
        var label = win ? m_LBMoneyFinishMatch[seat] : m_LBMoneyLossFinishMatch[seat];
        label.Text = (win ? "+" : "-") + FormatNumber.Instance.FormatAddChar(Math.Abs(change), ".");
        label.Align = seat >= 3 ? Align.Left : Align.Right;
        label.Visible = true;
        RePositionUIMoney(label.TextWidth, seat, win);
        var start = BacayLayout.m_VecPosShowMoney[seat];
        var money = m_GOMoney[seat];
        money.Position = start;
        money.MoveTo(start.X, start.Y + (seat == 3 ? -100 : 100), 0.5f, Ease.OutCubic);
    }

    /// <summary>The gold icon stands before the amount, and after it on the left-hand seats and the top seat, at the
    /// same gap after a gain as after a loss: closer, its coin would read as one more digit.</summary>
    public void RePositionUIMoney(float labelBoundWidth, int seat, bool bWin)
    {
        var icon = bWin ? WinIcons[seat] : LossIcons[seat];
        float half = icon.Width * 0.5f;
        icon.X = seat >= 3 ? half + labelBoundWidth + 14 : -labelBoundWidth - half - 6;
    }

    public BacayResultArea() : base("ResultArea")
    {
        for (int i = 0; i < BacayView.SEATS; i++)
        {
            m_SprResultFinishMatch[i] = AddChild(new Sprite("txt_thang") { Visible = false });
            var money = new Node("Money" + i);
            m_LBMoneyFinishMatch[i] = money.AddChild(new Label("", CasinoLook.WinAmount) { Visible = false });
            m_LBMoneyLossFinishMatch[i] = money.AddChild(new Label("", CasinoLook.LossAmount) { Visible = false });
            WinIcons[i] = m_LBMoneyFinishMatch[i].AddChild(new Sprite("icon_gold").Sized(30, 30));
            LossIcons[i] = m_LBMoneyLossFinishMatch[i].AddChild(new Sprite("icon_gold").Sized(30, 30));
            m_GOMoney[i] = AddChild(money);
        }
    }
}

/// <summary>The table's buttons.</summary>
public sealed class BacayButtonBar : Node
{
    public Button Back { get; } = new(new Sprite("icon_back").Sized(56, 56), 72, 72, "Back") { X = -590, Y = 316 };
    public Button Start { get; } = new("BẮT ĐẦU", ButtonStyle.Main, 220, name: "Start") { X = 480, Y = -300 };
    public Button TableChoice { get; } = new("CHỌN BÀN", ButtonStyle.Other, 200, name: "TableChoice") { X = 260, Y = -300 };
    public Button Bet { get; } = new("ĐẶT CƯỢC", ButtonStyle.Main, 220, name: "Bet") { X = 480, Y = -300 };
    public Button ShowCards { get; } = new("LẬT BÀI", ButtonStyle.Main, 220, name: "ShowCards") { X = 480, Y = -300 };

    public BacayButtonBar() : base("ButtonBar") => Add(Back, TableChoice, Start, Bet, ShowCards);
}

/// <summary>The human's stake: a slider from one to ten table stakes. It stands over the stake button, under the
/// lower right seat's plate and right of that seat's stake, covering neither.</summary>
public sealed class BacayBetPanel : Node
{
    public Box Frame { get; } = new(CasinoLook.Board with { Corner = 18, Shadow = 6 }, 270, 86, "Frame");
    public Slider Slider { get; } = new(150, 0) { Y = -10 };
    // The chosen value stands over the knob's path and the two ends beside the track, each clear of the knob and
    // inside the frame's inner line: the panel has no room for a row under the track.
    public Label CurrentValue { get; } = new("", CasinoLook.Money with { Size = 22 }) { Y = 21, MaxWidth = 200 };
    public Label MinValue { get; } = new("", CasinoLook.Name with { Size = 18 }) { X = -103, Y = -10, MaxWidth = 44 };
    public Label MaxValue { get; } = new("", CasinoLook.Name with { Size = 18 }) { X = 103, Y = -10, MaxWidth = 44 };

    public BacayBetPanel() : base("BetPanel")
    {
        Add(Frame, Slider, CurrentValue, MinValue, MaxValue);
        X = 490;
        Y = -224;
        Width = 270;
        Height = 86;
        BlocksInput = true;
        Visible = false;
    }
}

/// <summary>The board that announces a won pool.</summary>
public sealed class BacayJackpotPanel : Node
{
    public Box Dim { get; } = new(new BoxStyle { Fill = new SKColor(0, 0, 0, 140), Corner = 0, Highlight = 0 }, 4000, 4000, "Dim");
    public Sprite Rays { get; } = new("bacay_rays");
    public Label Word { get; } = new("JACKPOT", CasinoLook.WinWord with { Size = 76 }) { Y = 70 };
    public Label Amount { get; } = new("", CasinoLook.Amount with { Size = 54 }) { Y = -30, MaxWidth = 620 };
    public Label Caption { get; } = new("Bạn được 10 điểm Át dô!", CasinoLook.Body) { Y = -100 };
    public Particles Coins { get; } = new(Shell.Run.Current.Services.Random, 160, "Coins");

    /// <summary>Coins thrown up from behind the amount, falling back under their weight.</summary>
    public static readonly ParticleStyle CoinBurst = WinEffects.Coins with
    {
        Image = "chip_gold",
        SpeedMin = 380,
        SpeedMax = 760,
        Spread = 130,
        Gravity = -900,
        LifeMin = 1.4f,
        LifeMax = 2.4f,
        Spin = 540,
    };

    public BacayJackpotPanel() : base("JackpotPanel")
    {
        Add(Dim, Rays, Coins, Word, Amount, Caption);
        Visible = false;
    }
}
