using ChieuBai.Game.Games.Bacay;
using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;
using ChieuBai.Game.Widgets;

namespace ChieuBai.Game.Tests.Games.Table;

/// <summary>The card tables' bet dialog (ten bets) and the Ba Cây stake dialog (eight) show and take a choice
/// alike: the chosen amount orange and larger, the others blue, those above the affordable maximum faded.</summary>
public class BetDialogTests
{
    /// <summary>One of the two dialogs, opened and clicked the way its table does it.</summary>
    sealed record Dialog(BetButton[] Buttons, Action<int, int> Open, Func<int> Current);

    static Dialog Make(string name)
    {
        if (name == "table")
        {
            var d = new TableOptionController();
            return new(d.m_GoBet, (index, max) => d.InitCurrentBetIndex(index, max, 0, Config.MODE_FULL), d.GetCurrentBetIndex);
        }
        var b = new BacayChooseTableBet();
        return new(b.m_GoBet, (index, max) => b.InitCurrentBetIndex(index, max, 0), b.GetCurrentBetIndex);
    }

    /// <summary>O: chosen (orange, 1.12, opaque); b: blue and opaque; -: blue and faded; ?: anything else.</summary>
    static string Looks(Dialog d) => string.Concat(d.Buttons.Select(b => (b.Sprite.Image, b.Scale, b.Alpha) switch
    {
        ("btn_orange_elip", BetButton.CHOSEN_SCALE, 1f) => 'O',
        ("btn_blue_elip", 1f, 1f) => 'b',
        ("btn_blue_elip", 1f, BetButton.OFF_ALPHA) => '-',
        _ => '?',
    }));

    static string Cut(string looks, string name) => name == "table" ? looks : looks[..Config.BACAY_NUMBER_BET_LEVEL];

    [Theory]
    [InlineData("table", 3, 1, 0, "Ob--------")]         // a bet the gold no longer covers falls back to the first
    [InlineData("bacay", 3, 1, 0, "Ob--------")]
    [InlineData("table", 4, 9, 4, "bbbbObbbbb")]
    [InlineData("bacay", 4, 7, 4, "bbbbObbbbb")]
    [InlineData("table", 12, 5, 12, "bbbbbb----")]        // an amount that is not among the buttons: none chosen
    [InlineData("bacay", -1, 5, -1, "bbbbbb----")]
    public void Opening_draws_every_button_by_its_state(string name, int index, int max, int current, string looks)
    {
        using var game = new TestGame();
        var d = Make(name);
        d.Open(index, max);
        Assert.Equal((current, Cut(looks, name)), (d.Current(), Looks(d)));
        Assert.All(d.Buttons, b => Assert.Equal(b.Alpha == 1f, b.Interactive));
    }

    [Theory]
    [InlineData("table")]
    [InlineData("bacay")]
    public void Only_an_affordable_other_amount_changes_the_choice(string name)
    {
        using var game = new TestGame();
        var d = Make(name);
        d.Open(0, 9);                   // every button made clickable
        d.Open(1, 4);
        d.Buttons[3].Click();
        Assert.Equal((3, Cut("bbbOb-----", name)), (d.Current(), Looks(d)));
        d.Buttons[3].Click();            // the chosen one again
        d.Buttons[6].Click();            // faded, though an earlier opening made it clickable
        Assert.Equal((3, Cut("bbbOb-----", name)), (d.Current(), Looks(d)));
        d.Buttons[0].Click();
        Assert.Equal((0, Cut("Obbbb-----", name)), (d.Current(), Looks(d)));
    }
}
