/*
 * Hands each minigame's soak two fixed seeds and one shared round count, which is 2000 unless
 * SOAK_ROUNDS parses as an integer; the soak objects do the playing.
 */
namespace ChieuBai.Game.Tests.Minigames;

public class SoakTests
{
    // SOAK_ROUNDS runs a longer or shorter soak.
    static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("SOAK_ROUNDS"), out var n) ? n : 2000;

    [Theory]
    [InlineData(7)]
    [InlineData(31)]
    public void Poker_deal_survives_two_thousand_rounds_of_mixed_play(int seed) => new PokerDealSoak(seed).Run(Rounds);

    [Theory]
    [InlineData(7)]
    [InlineData(31)]
    public void The_lucky_wheel_survives_two_thousand_spins_of_mixed_play(int seed) => new LuckyWheelSoak(seed).Run(Rounds);
}
