/*
 * Holds the player's choice among the table stakes while the dialog is open, without applying it
 * to the table. The controller calls InitCurrentBetIndex with the current stake and the highest
 * affordable one before showing the board, then reads GetCurrentBetIndex when the choice is
 * confirmed. Clicks on the stake buttons only move the chosen index, and Redraw repaints the
 * buttons from it and the limit.
 */
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The table-stake dialog: eight stakes, those the player cannot afford faded, the chosen one orange.</summary>
public sealed class BacayChooseTableBet : Board
{
    public int m_NumberBetLevel { get; } = Config.BACAY_NUMBER_BET_LEVEL;
    public int m_CurrentBetIndex { get; private set; }
    public int m_MaxIndex { get; private set; } = Config.BACAY_NUMBER_BET_LEVEL - 1;
    public BetButton[] m_GoBet { get; }
    public Button m_BtCancel { get; }
    public Button m_BtOk { get; }

    public BacayChooseTableBet() : base("CHỌN MỨC CƯỢC", 760, 420, "BacayChooseTableBet")
    {
        m_GoBet = new BetButton[m_NumberBetLevel];
        for (int i = 0; i < m_NumberBetLevel; i++)
        {
            // The index in the name is what OnChooseBet parses back, so the "Bet_" form must stay.
            // Buttons stand four to a row: index 5 lands in the second row at X -85, Y -14.
            var b = new BetButton(FormatNumber.Instance.FormatShorter(Config.BACAY_BETS[i]), 150, 60, "Bet_" + i)
            {
                X = -255 + (i % 4) * 170,
                Y = 70 - (i / 4) * 84,
            };
            b.Clicked += OnChooseBet;
            m_GoBet[i] = b;
            Add(b);
        }
        m_BtCancel = new Button("HỦY", ButtonStyle.Other, 190, name: "Cancel") { X = -120, Y = -150 };
        m_BtOk = new Button("ĐỒNG Ý", ButtonStyle.Main, 190, name: "Ok") { X = 120, Y = -150 };
        m_BtCancel.Clicked += _ => Visible = false;
        Close.Clicked += _ => Visible = false;
        Add(m_BtCancel, m_BtOk);
        Redraw();
    }

    /// <summary>Opens on the current stake; a stake above the highest affordable one falls back to the first.</summary>
    public void InitCurrentBetIndex(int index, int maxIndex, long gold)
    {
        _ = gold;
        m_MaxIndex = maxIndex;
        m_CurrentBetIndex = index;
        // With a limit of 3, index 5 becomes 0. An index outside the list is kept, so no button is
        // marked and the controller's confirmation ignores it.
        if (index >= 0 && index < m_NumberBetLevel && index > maxIndex) m_CurrentBetIndex = 0;
        Redraw();
    }

    public int GetCurrentBetIndex() => m_CurrentBetIndex;

    void OnChooseBet(ChieuBai.Engine.Scene.Node go)
    {
        var parts = go.Name.Split('_');
        if (parts.Length != 2 || !int.TryParse(parts[1], out int index)) return;
        // Stakes above the limit stay clickable but are ignored here.
        if (index == m_CurrentBetIndex || index > m_MaxIndex) return;
        m_CurrentBetIndex = index;
        Redraw();
    }

    void Redraw()
    {
        for (int i = 0; i < m_GoBet.Length; i++)
            m_GoBet[i].Redraw(i == m_CurrentBetIndex, i <= m_MaxIndex);
    }
}
