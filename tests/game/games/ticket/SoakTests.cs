/*
 * Runs the minigames for many rounds of mixed play, and separately draws every listed screen shot
 * to see that no picture or sound is missing. The number of rounds is 2000 unless the environment
 * variable holds a whole number.
 */
using ChieuBai.Playtest;

namespace ChieuBai.Game.Tests.Games.Ticket;

public class SoakTests
{
    // SOAK_ROUNDS runs a longer or shorter soak.
    static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("SOAK_ROUNDS"), out var n) ? n : 2000;

    [Theory]
    [InlineData("pokerdeal", 7)]
    [InlineData("pokerdeal", 31)]
    [InlineData("luckywheel", 7)]
    [InlineData("luckywheel", 31)]
    public void Survives_two_thousand_rounds_of_mixed_play_on_uneven_frames(string game, int seed) =>
        Assert.Equal(0, Soak.Run(game, Rounds, seed));

    [Fact]
    public void Every_minigame_shot_draws_with_all_its_pictures()
    {
        // The process id keeps test runs going on at the same time out of each other's folder.
        var dir = Path.Combine(Path.GetTempPath(), "chieubai-minigame-shots-" + Environment.ProcessId);
        try
        {
            foreach (var shot in MinigameShots.All)
            {
                // A shot may bring a host prepared its own way; the others get a default one.
                var host = shot.MakeHost?.Invoke() ?? new Host();
                host.Advance(0.2f);
                shot.Reach(host);
                host.Advance(0.5f);
                host.Snapshot(Path.Combine(dir, shot.Name + ".png"));
                // Checked after the snapshot, since drawing is what asks for the pictures.
                Assert.True(host.MissingImages.Count == 0, shot.Name + ": " + string.Join(", ", host.MissingImages));
                Assert.Empty(host.Sound.Missing);
            }
        }
        finally
        {
            // A failure before the first snapshot may leave no folder to delete.
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
