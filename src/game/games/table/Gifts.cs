using ChieuBai.Engine.Motion;
using ChieuBai.Engine.Platform;
using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using SkiaSharp;

namespace ChieuBai.Game.Games.Table;

/// <summary>The board on which the human picks a gift for a bot. On its panel, in order: close, the title, the row
/// of five gifts (each cell's third child is its selection mark) and send.</summary>
public sealed class GiftBox : Node
{
    public static readonly string[] Sprites = ["aero_beer", "aero_cooktail", "aero_boom", "aero_egg", "aero_rose"];
    static readonly string[] Titles = ["Bia", "Cocktail", "Bom", "Trứng", "Hoa hồng"];

    public Box Dim { get; } = new(new() { Fill = new(new SKColor(0, 0, 0, 120), new SKColor(0, 0, 0, 120)), Corner = 0 }, 4000, 4000);
    public Box Panel { get; } = new(TableLook.Panel, 640, 330, "Panel");
    public Button Close { get; } = new(new Sprite("icon_close", 52, 52), 52, 52) { X = 292, Y = 138 };
    public Label Title { get; } = new("TẶNG QUÀ", TableLook.Title.With(38)) { Y = 125 };
    public Node CellRow { get; } = new("Gifts") { Y = 10 };
    public Button Send { get; } = new("TẶNG", ButtonStyle.Main, 200, 62) { Y = -120 };
    public Button[] Cells { get; } = new Button[Config.MAX_GIFT];
    public Box[] Marks { get; } = new Box[Config.MAX_GIFT];

    public GiftBox() : base("GiftBox")
    {
        Visible = false;
        Dim.Interactive = Dim.BlocksInput = true;
        Panel.Interactive = Panel.BlocksInput = true;
        for (var k = 0; k < Config.MAX_GIFT; k++)
        {
            Cells[k] = new Button(new Sprite(Sprites[k], 76, 76) { Y = 18 }, 100, 128, "Gift_" + k) { X = -240 + 120 * k };
            // The mark rings the chosen gift; its glow is faint enough to leave the gift clear.
            Marks[k] = new Box(new() { Fill = new(new SKColor(0xFF, 0xE0, 0x8A, 40), new SKColor(0xC9, 0x8A, 0x1B, 40)), Stroke = TableLook.GoldLight, StrokeWidth = 3, Corner = 14, Highlight = 0 }, 108, 136, "Mark") { Visible = false };
            Cells[k].Add(new Label(Titles[k], TableLook.Body.With(19)) { Y = -42 }, Marks[k]);
            CellRow.Add(Cells[k]);
        }
        Panel.Add(Close, Title, CellRow, Send);
        Add(Dim, Panel);
    }
}

/// <summary>Thrown gifts at a card table: the human's throws from the gift box, the bots' throw at the winner
/// after a match, the flight and the effect on the target. They cost nothing and change no game state.</summary>
public sealed class Gifts
{
    readonly Node layer;
    readonly GiftBox box;
    readonly Func<int, SKPoint?> seatPosition;
    readonly Action<float, Action> delay;
    readonly IRandom random;
    readonly Func<int, SKPoint>? seatHome;

    public int m_GiftIndex = -1;
    public int m_GiftSeatIndex;

    /// <param name="seatHome">Where a seat stands when it is taken; an effect on a seat emptied during the
    /// flight plays there.</param>
    public Gifts(Node layer, GiftBox box, Func<int, SKPoint?> seatPosition, Action<float, Action> delay, IRandom random,
        Func<int, SKPoint>? seatHome = null)
    {
        this.seatHome = seatHome;
        this.layer = layer;
        this.box = box;
        this.seatPosition = seatPosition;
        this.delay = delay;
        this.random = random;
        box.Close.Clicked += _ => OnCloseBoardBoxClick();
        box.Send.Clicked += _ => OnSendGiftBoxClick();
        for (var k = 0; k < Config.MAX_GIFT; k++)
        {
            var kind = k;
            box.Cells[k].Clicked += _ => Choose(kind);
        }
    }

    /// <summary>A tap on a bot's seat opens the box for that seat.</summary>
    public void OnBoxClick(int seat)
    {
        m_GiftSeatIndex = seat;
        ShowBoardBox();
    }

    void ShowBoardBox()
    {
        m_GiftIndex = -1;
        foreach (var mark in box.Marks)
            mark.Visible = false;
        box.Visible = true;
    }

    public void Choose(int kind)
    {
        if (m_GiftIndex == kind)
            return;
        m_GiftIndex = kind;
        for (var k = 0; k < Config.MAX_GIFT; k++)
            box.Marks[k].Visible = k == kind;
    }

    public void OnCloseBoardBoxClick()
    {
        m_GiftSeatIndex = 0;
        box.Visible = false;
    }

    /// <summary>Sending without a gift chosen, or to a seat emptied meanwhile, only closes the box.</summary>
    public void OnSendGiftBoxClick()
    {
        box.Visible = false;
        if (m_GiftIndex == -1 || seatPosition(m_GiftSeatIndex) == null)
            return;
        Fly(0, m_GiftSeatIndex, m_GiftIndex);
    }

    public bool OnSendGift(int source, int des, int giftType)
    {
        if (source is < 0 or > 3 || des is < 0 or > 3 || giftType < 0 || giftType >= Config.MAX_GIFT || source == des
            || seatPosition(source) == null || seatPosition(des) == null)
            return false;
        Fly(source, des, giftType);
        return true;
    }

    /// <summary>After a match a bot other than the winner throws a cocktail, a beer or, most often, a rose at it.</summary>
    public void SendGift(int winner, IEnumerable<int> botSeats)
    {
        delay(2.6f, () =>
        {
            if (winner is < 0 or > 3)
                return;
            var throwers = botSeats.Where(s => s != winner).ToList();
            if (throwers.Count == 0)
                return;
            var thrower = throwers[random.Range(0, throwers.Count)];
            var r = random.Range(0f, 1f);
            OnSendGift(thrower, winner, r <= 0.2f ? 1 : r <= 0.4f ? 0 : 4);
        });
    }

    void Fly(int source, int des, int kind)
    {
        var from = seatPosition(source)!.Value;
        var gift = new Sprite(GiftBox.Sprites[kind]) { Name = "Games/Prefabs/AeroGift", X = from.X, Y = from.Y };
        layer.Add(gift);
        gift.RotateTo(360, 1.2f).After(0.5f);
        gift.MoveTo(seatPosition(des) ?? from, 1.2f).After(0.5f).Then(() =>
        {
            gift.Destroy();
            delay(0, () => Effect(des, kind));
        });
    }

    static readonly string[] EffectTemplates =
        ["Games/Prefabs/Gifts/beer", "Games/Prefabs/Gifts/cocktail", "Games/Prefabs/Gifts/boom", "Games/Prefabs/Gifts/egg", "Games/Prefabs/Gifts/rose"];

    static readonly ParticleStyle[] Bursts =
    [
        new() { Image = "gift_foam", Size = 20, Gravity = -500, SpeedMin = 120, SpeedMax = 300, LifeMin = 0.6f, LifeMax = 1.2f },
        new() { Image = "gift_spark", Size = 22, Gravity = -200, SpeedMin = 150, SpeedMax = 380, LifeMin = 0.5f, LifeMax = 1.1f },
        new() { Image = "gift_smoke", Size = 34, Gravity = 120, SpeedMin = 60, SpeedMax = 220, LifeMin = 0.8f, LifeMax = 1.6f },
        new() { Image = "gift_splat", Size = 18, Gravity = -900, SpeedMin = 100, SpeedMax = 260, LifeMin = 0.5f, LifeMax = 1f },
        new() { Image = "gift_petal", Size = 22, Gravity = -160, SpeedMin = 80, SpeedMax = 240, LifeMin = 1f, LifeMax = 2f },
    ];

    /// <summary>The gift lands: it pops on the seat with a burst of its own (foam, sparks, smoke, yolk, petals).</summary>
    void Effect(int des, int kind)
    {
        var at = seatPosition(des) ?? seatHome?.Invoke(des) ?? default;
        var effect = new Node(EffectTemplates[kind]) { X = at.X, Y = at.Y };
        var particles = new Particles(random);
        var picture = new Sprite(GiftBox.Sprites[kind], 90, 90) { Scale = 0.3f };
        effect.Add(particles, picture);
        layer.Add(effect);
        picture.ScaleTo(1.2f, 0.35f, Ease.OutBack).Then(() => picture.FadeTo(0, 1.2f).After(1f));
        particles.Burst(Bursts[kind], kind == 2 ? 26 : 18);
        if (kind == 2)
            particles.Burst(Bursts[1], 14);
        AudioManager.Instance.PlaySound("gifteffect");
        delay(3, effect.Destroy);
    }
}
