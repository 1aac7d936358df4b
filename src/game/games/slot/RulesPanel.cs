using ChieuBai.Engine.Scene;
using ChieuBai.Engine.Widgets;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The two-page rules board: the pay table, then the special symbols.</summary>
public sealed class RulesPanel : Board
{
    public Node m_GORulePage1 { get; } = new("Page1");
    public Node m_GORulePage2 { get; } = new("Page2") { Visible = false };
    public Button m_BtnPrevRule { get; } = new("‹", ButtonStyle.Gold, 64, 52, "Prev") { X = -110, Y = -262 };
    public Label m_PageNumRuleLB { get; } = new("1/2", SlotStyles.Body) { Y = -262 };
    public Button m_BtnNextRule { get; } = new("›", ButtonStyle.Gold, 64, 52, "Next") { X = 110, Y = -262 };

    /// <summary>One row of the pay table per paying symbol: its picture, marks and factor labels for five down to one.</summary>
    public PayRow[] Rows { get; } = new PayRow[9];

    public RulesPanel() : base("LUẬT CHƠI", width: 1040, height: 620)
    {
        for (int i = 0; i < Rows.Length; i++)
        {
            Rows[i] = new PayRow(i) { X = (i % 3 - 1) * 330, Y = 150 - i / 3 * 150 };
            m_GORulePage1.Add(Rows[i]);
        }
        BuildPage2();
        Add(m_GORulePage1, m_GORulePage2, m_BtnPrevRule, m_PageNumRuleLB, m_BtnNextRule);
        // The arrows light and press in as they are clicked; drawn over the board's picture, they leave it good, and
        // only the page they turn makes it again.
        m_BtnPrevRule.DrawnOverPicture = m_BtnNextRule.DrawnOverPicture = true;
    }

    void BuildPage2()
    {
        (string Item, string Text)[] entries =
        [
            ("item_9", "WILD thay cho mọi biểu tượng trả thưởng trên dòng. Năm WILD trên một dòng trả 1000 lần cược và nổ JACKPOT."),
            ("item_0", "Năm BAR trên một dòng (WILD thay được) trả 750 lần cược và nổ JACKPOT của mức cược."),
            ("item_10", "3, 4 hoặc 5 SCATTER ở bất kỳ đâu tặng 5, 10 hoặc 20 lượt quay miễn phí."),
            ("item_11", "3, 4 hoặc 5 BONUS trên một dòng mở hộp quà thưởng 10, 15 hoặc 20 lần cược."),
        ];
        for (int i = 0; i < entries.Length; i++)
        {
            float y = 172 - i * 104;
            m_GORulePage2.Add(new Sprite(entries[i].Item) { X = -420, Y = y, Scale = 0.6f },
                new Label(entries[i].Text, SlotStyles.Body) { X = -345, Y = y, WrapWidth = 780, Align = Align.Left });
        }
        m_GORulePage2.Add(new Label("20 dòng thưởng, tính từ cuộn bên trái. Tiền cược mỗi lượt = cược một dòng × 20.",
            SlotStyles.Caption with { Size = 20 })
        { Y = -222 });
    }
}

/// <summary>A pay-table row: a symbol and a count mark with its factor for each count that pays.</summary>
public sealed class PayRow : Node
{
    public Sprite Item { get; }
    public Label[] Marks { get; } = new Label[5];
    public Label[] Factors { get; } = new Label[5];

    public PayRow(int symbol) : base("Row" + symbol)
    {
        Item = new Sprite("item_" + symbol) { X = -90, Scale = 0.7f };
        Add(new Box(SlotStyles.Well, 310, 136, "Back"), Item);
        for (int k = 0; k < 5; k++)
        {
            // Five of a kind at the top, one of a kind at the bottom.
            Marks[k] = new Label("x" + (5 - k), SlotStyles.Caption with { Size = 20 }) { X = 10, Y = 48 - k * 24 };
            Factors[k] = new Label("", SlotStyles.Amount with { Size = 20, OutlineWidth = 2 }) { X = 90, Y = 48 - k * 24 };
            Add(Marks[k], Factors[k]);
        }
    }
}
