using ChieuBai.Game.Games.Table;
using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Tala;

/// <summary>The Tá lả table's stake and mode: the stored bet kept within the gold, and the choice dialog.</summary>
public sealed class TalaStakes(ITalaProfile profile)
{
    /// <summary>The gold a table needs, in bets.</summary>
    public const int MIN_RATIO = 10;

    public int Bet { get; private set; }
    public int Mode { get; private set; }

    /// <summary>The stored bet and mode; a bet the gold does not cover falls back as <see cref="AffordBet"/> says.</summary>
    public void InitBet()
    {
        Mode = profile.GetMode() == Config.MODE_SOLO ? Config.MODE_SOLO : Config.MODE_FULL;
        Bet = profile.GetBet();
        if (Bet == 0)
            Bet = profile.Bets[0];
        AffordBet();
    }

    /// <summary>A bet the profile cannot cover falls back to the lowest for this visit; a poor profile is given enough for it.</summary>
    public void AffordBet()
    {
        if (profile.Gold < MIN_RATIO * (long)Bet)
            Bet = profile.Bets[0];
        if (profile.Gold < MIN_RATIO * (long)profile.Bets[0])
            profile.SetGold(MIN_RATIO * (long)profile.Bets[0]);
    }

    /// <summary>Whether the profile can no longer cover the bet.</summary>
    public bool Unaffordable => profile.Gold < MIN_RATIO * (long)Bet;

    /// <summary>Closes the dialog, if it is open, and passes on the bet index and the mode chosen in it.</summary>
    public static void CloseDialog(TableOptionController dialog, Action<int, int> chosen)
    {
        if (!dialog.Visible)
            return;
        dialog.Visible = false;
        chosen(dialog.GetCurrentBetIndex(), dialog.GetMode());
    }

    /// <summary>Opens the bet and mode dialog at the current bet, offering the bets the gold covers.</summary>
    public void OpenDialog(TableOptionController dialog)
    {
        int index = Math.Max(0, profile.Bets.ToList().IndexOf(Bet));
        dialog.Visible = true;
        dialog.InitCurrentBetIndex(index, TableOptionController.MaxAffordableIndex(profile.Gold, MIN_RATIO), profile.Gold, Mode);
    }

    /// <summary>Takes the dialog's answer: a bet the gold covers and a known mode, each stored when it changes.</summary>
    public (bool BetChanged, bool ModeChanged) Choose(int betIndex, int mode)
    {
        bool betChanged = betIndex >= 0 && betIndex < profile.Bets.Count && profile.Bets[betIndex] != Bet
            && profile.Gold >= MIN_RATIO * (long)profile.Bets[betIndex];
        bool modeChanged = mode is Config.MODE_SOLO or Config.MODE_FULL && mode != Mode;
        if (betChanged)
        {
            Bet = profile.Bets[betIndex];
            profile.UpdateBet(Bet);
        }
        if (modeChanged)
        {
            Mode = mode;
            profile.UpdateMode(Mode);
        }
        return (betChanged, modeChanged);
    }
}
