using ChieuBai.Game.Shell;

namespace ChieuBai.Game.Games.Bacay;

/// <summary>When the Ba Cây bots bet and reveal: each on a clock of its own, two to seven seconds into the phase,
/// hurried to within a few seconds once the human has acted.</summary>
public sealed class BacayBotClock
{
    readonly BacayPlayer[] players;

    public BacayBotClock(BacayPlayer[] players) => this.players = players;

    static Engine.Platform.IRandom Random => Run.Current.Services.Random;

    static float Start() => 2 + Random.Range(0f, 5f);

    static float Hurry(float left) => left > 3 ? 0.6f + Random.Range(0f, 2f) : left;

    public void StartBets()
    {
        for (int seat = 1; seat < players.Length; seat++) players[seat].g_fTimeBet = Start();
    }

    public void HurryBets()
    {
        for (int seat = 1; seat < players.Length; seat++) players[seat].g_fTimeBet = Hurry(players[seat].g_fTimeBet);
    }

    public void StartReveals()
    {
        for (int seat = 1; seat < players.Length; seat++) players[seat].g_fTimeShowCard = Start();
    }

    public void HurryReveals()
    {
        for (int seat = 1; seat < players.Length; seat++) players[seat].g_fTimeShowCard = Hurry(players[seat].g_fTimeShowCard);
    }

    /// <summary>Runs the bots' bet clocks; a bot whose clock has run out bets, once, while the phase lasts.</summary>
    public void StepBets(float delta, Func<bool> phaseLasts, Action<byte> bet)
    {
        for (byte seat = 1; seat < players.Length && phaseLasts(); seat++)
        {
            var p = players[seat];
            if (p.g_fTimeBet > 0) p.g_fTimeBet -= delta;
            else if (!p.b_IsBet)
            {
                p.b_IsBet = true;
                bet(seat);
            }
        }
    }

    /// <summary>Runs the bots' reveal clocks; a bot whose clock has run out reveals, once, while the phase lasts.</summary>
    public void StepReveals(float delta, Func<bool> phaseLasts, Action<byte> reveal)
    {
        for (byte seat = 1; seat < players.Length && phaseLasts(); seat++)
        {
            var p = players[seat];
            if (p.g_fTimeShowCard > 0) p.g_fTimeShowCard -= delta;
            else if (!p.b_HadShowCard)
            {
                p.b_HadShowCard = true;
                reveal(seat);
            }
        }
    }
}
