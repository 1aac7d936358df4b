namespace ChieuBai.SoundGen;

/// <summary>Every sound the game plays, by the name it plays it under, with its recipe and peak level.</summary>
static class Catalogue
{
    /// <summary>A named sound: how to make it from its own noise, how loud its peak is, and whether it loops.
    /// A loop is rendered as one seamless period and not faded.</summary>
    /// <remarks><see cref="Seconds"/> is how long a ringing effect may last; the others end when their sound dies away.</remarks>
    public sealed record Entry(string Name, Func<Rng, Sound> Make, double PeakDb = -5, double? Seconds = null, bool Loops = false)
    {
        public short[] Render()
        {
            var sound = Make(new Rng(Name));
            return Loops ? Master.Loop(sound, PeakDb) : Master.Effect(sound, PeakDb, Seconds);
        }
    }

    public static readonly Entry[] All =
    [
        new("AnBai", CardSounds.Take, Seconds: 0.5),
        new("blockoverride", CardSounds.Chop, -4.5, 0.9),
        new("click", MachineSounds.Click, -6),
        new("danhbai", CardSounds.Play),
        new("dealingcard", CardSounds.Deal, -7),
        new("gifteffect", TuneSounds.Gift, Seconds: 1.7),
        new("HaPhom", CardSounds.LayMelds),
        new("lose", TuneSounds.Lose, Seconds: 1.9),
        new("Mom", CardSounds.Mom, Seconds: 0.65),
        new("s_danh_bo", CardSounds.PlayBomb, -4.5, 0.6),
        new("win", TuneSounds.Win, Seconds: 1.55),
        new("XepBai", CardSounds.Sort, -6),
        new("lost_minigame", TuneSounds.LostMinigame, -8, 0.9),
        new("mega_win", TuneSounds.MegaWin, -4.5, 3.2),
        new("vqmm_spin", MachineSounds.WheelSpin, -6),
        new("wheel_result", TuneSounds.WheelResult, Seconds: 2.4),
        new("chip", ChipSounds.Place, -4.5),
        new("chipfly", ChipSounds.Fly, -6),
        new("BacayBet", ChipSounds.PushStack, -4.5),
        new("SL_Bonus", TuneSounds.SlotBonus, Seconds: 2.3),
        new("SL_Line", TuneSounds.SlotLine, -6, 0.35),
        new("SL_Reel_Spin", MachineSounds.ReelSpin, -7, Loops: true),
        new("SL_Reel_Stop", MachineSounds.ReelStop),
        new("SL_Win", TuneSounds.SlotWin, Seconds: 1.4),
        new("background", Music.Background, -10, Loops: true),
    ];
}
