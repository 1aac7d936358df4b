using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Widgets;
using SkiaSharp;

namespace ChieuBai.Game.Lobby;

/// <summary>The lobby: the eight game tiles, the profile and the top bar, and the lobby's boards.</summary>
public sealed class HallView : Node
{
    public const string Path = "Games/Prefabs/Hall";

    public Sprite Backdrop { get; } = new("bg_lobby");
    public Sprite BlossomLeft { get; } = new("orn_apricot") { Alpha = 0.9f };
    public Sprite BlossomRight { get; } = new("orn_peach") { Alpha = 0.9f, ScaleX = -1 };
    public GameArea Games { get; } = new();
    public TopBar Top { get; } = new();
    public BottomBar Bottom { get; } = new();
    public MenuBoard Menu { get; } = new();
    public AvatarBoard Avatars { get; } = new();
    public DksdBoard Dksd { get; } = new();
    public NameEditorBoard NameEditor { get; } = new();
    public DailyBonusBoard DailyBonus { get; } = new();
    public Missions.DailyMissionPanel DailyMission { get; } = new();
    public Collection.CollectionBoard Collection { get; } = new();
    public Top.TopBoard TopBoard { get; } = new();
    public Event.EventUI Event { get; } = new();
    public Shop.ShopPanel Shop { get; } = new();
    public Toast Toast { get; } = new(ToastLook.Strips) { Y = -250 };

    public HallView() : base(Path)
    {
        Add(Backdrop, BlossomLeft, BlossomRight, Games, Top, Bottom, Menu, Avatars, Dksd, DailyMission, Collection, TopBoard,
            Event, Shop, NameEditor, DailyBonus, Toast);
    }

    /// <summary>Places what hangs on the window's edges for a canvas of this width and height.</summary>
    public void Layout(float width, float height)
    {
        Width = width;
        Height = height;
        Backdrop.Scale = Math.Max(1f, Math.Max(width / 1700f, height / 960f));
        BlossomLeft.Position = new(-width / 2 + 150, height / 2 - 180);
        BlossomRight.Position = new(width / 2 - 150, -height / 2 + 120);
        Top.Layout(width, height);
        Bottom.Layout(width, height);
        Games.Layout(width);
    }
}

/// <summary>The game tiles: the minigames and the event on the left, the row of card games on the right.</summary>
public sealed class GameArea : Node
{
    public TileButton m_BtGamePokerDeal { get; } = new("tile_pokerdeal", "Poker Deal", 175, 140, 21, 113);
    public TileButton m_BtGameVQMM { get; } = new("tile_vqmm", "Vòng Quay", 175, 140, 21, 113);
    public TileButton m_BtGameBauCuaCa { get; } = new("tile_baucua", "Bầu Cua", 175, 140, 21, 113);
    public TileButton m_BtGameSlotMachine { get; } = new("tile_slot", "Nổ Hũ", 175, 140, 21, 113);
    public EventButton m_BtEvent { get; } = new();

    /// <summary>The sum of the slot machine's pools, in the marquee of its tile.</summary>
    public Games.Slot.TotalJackpotUI SlotJackpot { get; } = new() { Position = new(-3, 41.5f) };

    /// <summary>The container of the card-game row; the row moves inside it with the canvas width.</summary>
    public Node CardGameContainer { get; } = new("CardGameContainer") { Y = 30 };
    public Node CardGameRow { get; } = new("CardGameRow");
    public TileButton m_BtGameSam { get; } = new("tile_sam", "Sâm Lốc", 210, 290, 30, 244.5f);
    public TileButton m_BtGameTLMN { get; } = new("tile_tlmn", "Tiến Lên", 210, 290, 30, 244.5f);
    public TileButton m_BtGameTala { get; } = new("tile_tala", "Tá Lả", 210, 290, 30, 244.5f);
    public TileButton m_BtGameBacay { get; } = new("tile_bacay", "Ba Cây", 210, 290, 30, 244.5f);

    /// <summary>The distance between the centres of two card-game tiles.</summary>
    public const float RowStep = 225;

    public GameArea() : base("GameArea")
    {
        m_BtGameSam.X = 0;
        m_BtGameTLMN.X = RowStep;
        m_BtGameTala.X = RowStep * 2;
        m_BtGameBacay.X = RowStep * 3;
        CardGameRow.Add(m_BtGameSam, m_BtGameTLMN, m_BtGameTala, m_BtGameBacay);
        SlotJackpot.m_JackpotLB.MaxWidth = 150;
        m_BtGameSlotMachine.Content.AddChild(SlotJackpot);
        CardGameContainer.Add(CardGameRow);
        Add(m_BtGamePokerDeal, m_BtGameVQMM, m_BtGameBauCuaCa, m_BtGameSlotMachine, m_BtEvent, CardGameContainer);
        // The card-game tiles change only when hovered; kept as one picture they cost the lobby's frames, and the
        // boards' frames over it, one copy.
        CardGameRow.KeptArea = new SKRect(-130, -170, RowStep * 3 + 130, 170);
        // So does each tile of the left column, but for what moves on it: the slot's pools, which count up, and the
        // event's lantern, which flickers; those are drawn over their tile's picture.
        foreach (var tile in new Button[] { m_BtGamePokerDeal, m_BtGameVQMM, m_BtGameBauCuaCa, m_BtGameSlotMachine, m_BtEvent })
            tile.Content.KeptArea = new SKRect(-tile.Width / 2 - 8, -tile.Height / 2 - 8, tile.Width / 2 + 8, tile.Height / 2 + 8);
        SlotJackpot.DrawnOverPicture = true;
        m_BtEvent.m_SprEvent.DrawnOverPicture = true;
    }

    /// <summary>The left column keeps to the window's left edge; the controller places the card row.</summary>
    public void Layout(float width)
    {
        float left = -width / 2 + 10 + 87.5f;
        m_BtGamePokerDeal.Position = new(left, 178);
        m_BtGameVQMM.Position = new(left + 185, 178);
        m_BtGameBauCuaCa.Position = new(left, 26);
        m_BtGameSlotMachine.Position = new(left + 185, 26);
        m_BtEvent.Position = new(left + 92.5f, -130);
    }
}

/// <summary>The weekly event's button: an animated icon on a banner.</summary>
public sealed class EventButton : Button
{
    public EventButton() : base(new Box(Boxes.Row with { Corner = 22 }, 360, 120, "Banner"), 360, 120, "BtEvent")
    {
        Content.Add(m_SprEvent, Caption1, Caption2b);
    }

    public Sprite m_SprEvent { get; } = new("icon_event_1", 96, 96) { X = -120 };
    public Label Caption1 { get; } = new("SỰ KIỆN TUẦN", Styles.Title with { Size = 30 }) { X = 40, Y = 14 };
    public Label Caption2b { get; } = new("Đua top nhận quà lớn", Styles.Small) { X = 40, Y = -24 };
}

/// <summary>The bar along the top: profile, free gold, missions, top board, shop and menu.</summary>
public sealed class TopBar : Node
{
    public Box Bar { get; } = new(Boxes.TopBar, 1280, 84, "Bar");
    public Box GoldEdge { get; } = new(new Engine.Drawing.BoxStyle { Fill = new Engine.Drawing.Gradient(Palette.GoldLight, Palette.GoldDark), Corner = 0, Highlight = 0 }, 1280, 3, "GoldEdge");
    public Button m_BtAvatar { get; } = new(new Box(Boxes.Pill with { Corner = 14, Stroke = Palette.GoldLight, StrokeWidth = 3 }, 72, 72, "AvatarFrame"), 72, 72, "BtAvatar");
    public Sprite m_SprAvatar { get; } = new("avatar_0", 64, 64);
    public ProfileBlock Profile { get; } = new();
    public Label Logo { get; } = new("CHIẾU BÀI", Styles.Title with { Size = 40 });
    public FreeGoldBlock FreeGold { get; } = new();
    public IconButton m_BtDailyMission { get; } = new("icon_mission", "Nhiệm vụ");
    public Badge MissionBadge { get; } = new() { X = 24, Y = 24 };
    public IconButton m_BtLeaderBoard { get; } = new("icon_top", "Xếp hạng");
    public IconButton m_BtnShop { get; } = new("icon_shop", "Cửa hàng");
    public IconButton m_BtMenu { get; } = new("icon_menu", "Cài đặt");

    public TopBar() : base("TopBar")
    {
        m_BtAvatar.Content.AddChild(m_SprAvatar);
        m_BtDailyMission.Content.AddChild(MissionBadge);
        Add(Bar, GoldEdge, m_BtAvatar, Profile, Logo, FreeGold, m_BtDailyMission, m_BtLeaderBoard, m_BtnShop, m_BtMenu);
        // Kept as one picture, as wide as any window: it changes only with the gold, a badge or a hover.
        KeptArea = new SKRect(-4000, -70, 4000, 60);
    }

    public void Layout(float width, float height)
    {
        Y = height / 2 - 42;
        Bar.Width = width;
        GoldEdge.Width = width;
        GoldEdge.Y = -42;
        m_BtAvatar.X = -width / 2 + 50;
        Profile.X = -width / 2 + 96;
        Logo.X = -60;
        float x = width / 2 - 52;
        foreach (var b in new Node[] { m_BtMenu, m_BtnShop, m_BtLeaderBoard, m_BtDailyMission })
        {
            b.X = x;
            x -= 100;
        }
        FreeGold.X = x - 20;
    }
}

/// <summary>The player's nickname and gold beside the avatar.</summary>
public sealed class ProfileBlock : Node
{
    public Label NickName { get; } = new("Bạn", Styles.Name with { Size = 22 }) { Align = Align.Left, Y = 16, MaxWidth = 220 };
    public Box GoldPill { get; } = new(Boxes.Pill, 210, 34, "GoldPill") { X = 105, Y = -16 };
    public Sprite GoldIcon { get; } = new("icon_gold", 30, 30) { X = 16, Y = -16 };
    // Shrinks far enough for gold of thirteen digits and more to show whole.
    public Label m_LabelMoney { get; } = new("0", Styles.Gold with { Size = 22, MinSize = 14 }) { Align = Align.Left, X = 38, Y = -16, MaxWidth = 168 };

    /// <summary>Keeps the gold label up to date when a purchase adds gold while the lobby is shown.</summary>
    public Shell.Store.GoldNumUI MoneyUI { get; }

    public ProfileBlock() : base("Profile")
    {
        MoneyUI = new Shell.Store.GoldNumUI(m_LabelMoney);
        Add(NickName, GoldPill, GoldIcon, MoneyUI);
    }
}

/// <summary>The free-gold video button and the amount it pays next.</summary>
public sealed class FreeGoldBlock : Node
{
    public Button m_BtFreeChip { get; } = new(new Sprite("icon_video", 48, 48) { Y = 12 }, 96, 80, "BtFreeChip");
    public Label m_LabelBonusGold { get; } = new("+20.000", Styles.Gold with { Size = 18 }) { Y = -28 };

    public FreeGoldBlock() : base("FreeGold")
    {
        m_BtFreeChip.Content.AddChild(m_LabelBonusGold);
        // Beside the icon: the bar leaves no room above it.
        WaitAds = Shell.Ads.CountdownTimeWaitAds.On(m_BtFreeChip, new SkiaSharp.SKPoint(44, 14));
        Add(m_BtFreeChip);
    }

    /// <summary>The seconds until the next video can be watched.</summary>
    public Shell.Ads.CountdownTimeWaitAds WaitAds { get; }
}

/// <summary>A red count in a circle.</summary>
public sealed class Badge : Node
{
    public Box Circle { get; } = new(new Engine.Drawing.BoxStyle
    {
        Fill = new Engine.Drawing.Gradient(new SKColor(0xFF, 0x52, 0x3D), new SKColor(0xC6, 0x1B, 0x12)),
        Corner = 14,
        Stroke = Palette.Eggshell,
        StrokeWidth = 2,
        Shadow = 2,
    }, 30, 30, "Circle");
    public Label Count { get; } = new("0", Styles.Small with { Weight = Engine.Assets.FontWeight.Bold });

    public Badge() : base("Badge")
    {
        Add(Circle, Count);
        Visible = false;
    }
}

/// <summary>The terms and collection buttons along the bottom.</summary>
public sealed class BottomBar : Node
{
    public Button m_BtDKSD { get; } = new("Điều khoản", ButtonStyle.Other, 190, 52, "BtDKSD");
    public Button m_BtCollection { get; } = new("Bộ sưu tập", ButtonStyle.Gold, 210, 52, "BtCollection");

    public BottomBar() : base("BottomBar")
    {
        Add(m_BtDKSD, m_BtCollection);
        KeptArea = new SKRect(-4000, -40, 4000, 40);
    }

    public void Layout(float width, float height)
    {
        Y = -height / 2 + 44;
        m_BtDKSD.X = -width / 2 + 110;
        m_BtCollection.X = width / 2 - 120;
    }
}
