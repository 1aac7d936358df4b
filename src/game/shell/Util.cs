using ChieuBai.Engine.Platform;

namespace ChieuBai.Game.Shell;

/// <summary>General helpers over the run's shared generator.</summary>
public static class Util
{
    static IRandom rng => Run.Current.Services.Random;

    /// <summary>Shuffles a list in place (Fisher–Yates from the end); a list of 0 or 1 elements draws nothing.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var random = rng;
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
