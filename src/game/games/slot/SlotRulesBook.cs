using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Slot;

/// <summary>The slot's rules: two pages, the first with what each fruit pays for three, four or five in a line,
/// turned with the arrows.</summary>
public sealed class SlotRulesBook
{
    readonly RulesPanel rules;

    /// <summary>The page shown, 1 or 2.</summary>
    public int m_CurPageRule { get; private set; } = 1;

    /// <summary>Fills the pay table, shows the first page and binds the arrows and the close button; the panel starts hidden.</summary>
    public SlotRulesBook(RulesPanel rules)
    {
        this.rules = rules;
        for (byte symbol = SlotMachineController.BAR; symbol <= SlotMachineController.TAO; symbol++)
        {
            var row = rules.Rows[symbol];
            var pay = SlotMachineGenerator.GetWinConfigByType(symbol)!;
            for (int k = 0; k < 5; k++)
            {
                int factor = pay.FactorOf(5 - k);
                row.Marks[k].Visible = row.Factors[k].Visible = factor > 0;
                row.Factors[k].Text = factor.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        rules.Visible = false;
        rules.m_GORulePage1.Visible = true;
        rules.m_GORulePage2.Visible = false;
        rules.m_PageNumRuleLB.Text = "1/2";
        rules.m_BtnNextRule.Clicked += _ => OnNextGameRule();
        rules.m_BtnPrevRule.Clicked += _ => OnPrevGameRule();
        rules.Close.Clicked += _ => OnHideGameRule();
    }

    public void OnShowGameRule()
    {
        AudioManager.Instance.PlaySound("click");
        rules.Show();
    }

    public void OnHideGameRule() => rules.Visible = false;

    public void OnNextGameRule()
    {
        if (m_CurPageRule == 1) SetRulePage(2);
    }

    public void OnPrevGameRule()
    {
        if (m_CurPageRule == 2) SetRulePage(1);
    }

    void SetRulePage(int page)
    {
        m_CurPageRule = page;
        rules.m_GORulePage1.Visible = page == 1;
        rules.m_GORulePage2.Visible = page == 2;
        rules.m_PageNumRuleLB.Text = page + "/2";
    }
}
