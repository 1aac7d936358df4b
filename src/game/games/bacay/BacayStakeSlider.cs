using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>The human's stake against the banker: a slider from one to ten table stakes over the stake button,
/// opened by the first press of the button and confirmed by the second.</summary>
public sealed class BacayStakeSlider
{
    readonly BacayBetPanel panel;

    /// <summary>Whether the slider is open.</summary>
    public bool b_ShowBetPanel { get; private set; }

    /// <summary>The stake the slider stands at.</summary>
    public int m_CurValueBetInSld { get; private set; }

    public BacayStakeSlider(BacayBetPanel panel) => this.panel = panel;

    /// <summary>Opens the slider at one table stake.</summary>
    public void Open(int tableBet)
    {
        b_ShowBetPanel = true;
        panel.Visible = true;
        Reset(tableBet);
    }

    public void Close()
    {
        b_ShowBetPanel = false;
        panel.Visible = false;
    }

    /// <summary>Back at one table stake, with the slider's bounds shown.</summary>
    public void Reset(int tableBet)
    {
        panel.Slider.Value = 0;
        m_CurValueBetInSld = tableBet;
        panel.MinValue.Text = FormatNumber.Instance.FormatShorter(tableBet);
        panel.MaxValue.Text = FormatNumber.Instance.FormatShorter((long)BacayController.MAX_MULTI_BET * tableBet);
        panel.CurrentValue.Text = FormatNumber.Instance.FormatShorter(m_CurValueBetInSld);
    }

    /// <summary>The slider's ten steps; a value on the border of two steps takes the higher one.</summary>
    public static int BetStep(float v)
    {
        if (v < 1f / 18) return 0;
        if (v > 17f / 18) return 9;
        int a = 0;
        for (int i = 0; i <= 7; i++)
            if (i / 9f + 1f / 18 <= v && v <= (i + 1) / 9f + 1f / 18) a = i + 1;
        return a;
    }

    public void OnValueChange(float v, int tableBet)
    {
        m_CurValueBetInSld = tableBet * (BetStep(v) + 1);
        panel.CurrentValue.Text = FormatNumber.Instance.FormatShorter(m_CurValueBetInSld);
    }
}
