namespace ChieuBai.Game.Shell;

// Stand-ins for the screen switches, kept only until the games land: each records where the player went.
public sealed partial class Main
{
    /// <summary>The last game the player asked to enter, by its switch's name.</summary>
    public string? LastGoTo { get; private set; }

    public void GoToGameSam() => LastGoTo = nameof(GoToGameSam);
    public void GoToGameTLMN() => LastGoTo = nameof(GoToGameTLMN);
    public void GoToGameTala() => LastGoTo = nameof(GoToGameTala);
    public void GoToGameBacay() => LastGoTo = nameof(GoToGameBacay);
    public void GoToBauCuaCa() => LastGoTo = nameof(GoToBauCuaCa);
    public void GoToSlotMachine() => LastGoTo = nameof(GoToSlotMachine);
    public void GoToPokerDeal() => LastGoTo = nameof(GoToPokerDeal);
    public void GoToVQMM() => LastGoTo = nameof(GoToVQMM);
}
