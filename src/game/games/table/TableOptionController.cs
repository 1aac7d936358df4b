using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Table;

/// <summary>The bet and mode dialog of the card tables: ten bets (those the gold cannot cover are dimmed and
/// cannot be picked) and one or three bots. The table reads the choice on its own OK button. The view dims the
/// table; on its panel, in order: the title, the ten bets, the two modes (each with its check mark), the table's
/// OK button and cancel.</summary>
public sealed class TableOptionController : Box
{
    public Box Panel { get; } = new(TableLook.Panel, 760, 480, "Panel");
    public Label Title { get; } = new("CHỌN BÀN", TableLook.Title) { Y = 190 };
    public Node Bets { get; } = new("Bets");
    public BetButton[] m_GoBet { get; } = new BetButton[Config.NUMBER_BET_LEVEL];
    public Node Modes { get; } = new("Modes") { Y = -110 };
    public Button m_GOModeSolo { get; } = new("2 NGƯỜI", ButtonStyle.Other, 200, 64) { X = -130 };
    public Button m_GOModeFull { get; } = new("4 NGƯỜI", ButtonStyle.Other, 200, 64) { X = 130 };
    public Sprite CheckSolo { get; } = new("icon_check", 36, 36) { X = 100, Y = 20 };
    public Sprite CheckFull { get; } = new("icon_check", 36, 36) { X = 100, Y = 20 };
    public Button m_BtCancel { get; } = new(new Sprite("icon_close", 56, 56), 56, 56) { X = 350, Y = 210 };

    /// <summary>The table's OK button, placed on the dialog.</summary>
    public Button m_BtChooseBetOk { get; } = new("ĐỒNG Ý", ButtonStyle.Main, 220, 68) { Y = -190 };

    public readonly int m_NumberBetLevel = Config.NUMBER_BET_LEVEL;
    public int m_CurrentBetIndex;
    public int m_MaxIndex = Config.NUMBER_BET_LEVEL - 1;
    public int m_CurrentMode;

    public TableOptionController() : base(new() { Fill = new(new SkiaSharp.SKColor(0, 0, 0, 150), new SkiaSharp.SKColor(0, 0, 0, 150)), Corner = 0 }, 4000, 4000, "TableOption")
    {
        Visible = false;
        Interactive = true;
        BlocksInput = true;
        Panel.Interactive = true;
        Panel.BlocksInput = true;
        for (var i = 0; i < m_NumberBetLevel; i++)
        {
            var index = i;
            var bet = new BetButton(FormatNumber.Instance.FormatShorter(Config.BETS[i]), 124, 58, "Bet_" + i)
            {
                X = -280 + 140 * (i % 5),
                Y = i < 5 ? 100 : 20,
            };
            bet.Clicked += _ => OnChooseBet(index);
            m_GoBet[i] = bet;
            Bets.Add(bet);
        }
        m_GOModeSolo.Add(CheckSolo);
        m_GOModeFull.Add(CheckFull);
        Modes.Add(m_GOModeSolo, m_GOModeFull);
        m_GOModeSolo.Clicked += _ => OnChooseModeSolo();
        m_GOModeFull.Clicked += _ => OnChooseModeFull();
        m_BtCancel.Clicked += _ => OnCancel();
        Panel.Add(Title, Bets, Modes, m_BtChooseBetOk, m_BtCancel);
        Add(Panel);
    }

    /// <summary>Chooses the two-player mode; nothing changes when it is already chosen.</summary>
    public void OnChooseModeSolo()
    {
        if (m_CurrentMode != Config.MODE_SOLO) SetMode(Config.MODE_SOLO);
    }

    /// <summary>Chooses the full table; nothing changes when it is already chosen.</summary>
    public void OnChooseModeFull()
    {
        if (m_CurrentMode != Config.MODE_FULL) SetMode(Config.MODE_FULL);
    }

    public void InitCurrentBetIndex(int index, int maxIndex, long gold, int mode)
    {
        _ = gold;
        m_CurrentBetIndex = index;
        m_MaxIndex = maxIndex;
        if (m_CurrentBetIndex >= 0 && m_CurrentBetIndex < m_NumberBetLevel && m_CurrentBetIndex > m_MaxIndex)
            m_CurrentBetIndex = 0;
        Redraw();
        SetMode(mode);
    }

    void Redraw()
    {
        for (var i = 0; i < m_NumberBetLevel; i++)
            m_GoBet[i].Redraw(i == m_CurrentBetIndex, i <= m_MaxIndex);
    }

    /// <summary>A bet that is chosen already or above what the gold covers changes nothing.</summary>
    public void OnChooseBet(int i)
    {
        if (i == m_CurrentBetIndex || i > m_MaxIndex)
            return;
        m_CurrentBetIndex = i;
        Redraw();
    }

    public void SetMode(int mode)
    {
        m_CurrentMode = mode;
        CheckSolo.Visible = mode == Config.MODE_SOLO;
        CheckFull.Visible = mode == Config.MODE_FULL;
    }

    public void OnCancel() => Visible = false;

    public int GetCurrentBetIndex() => m_CurrentBetIndex;
    public int GetMode() => m_CurrentMode;

    /// <summary>The highest bet index that <paramref name="gold"/> covers at <paramref name="ratio"/> times the bet.</summary>
    public static int MaxAffordableIndex(long gold, int ratio)
    {
        var max = 0;
        for (var i = 0; i < Config.BETS.Length; i++)
            if (gold >= (long)ratio * Config.BETS[i])
                max = i;
        return max;
    }
}
