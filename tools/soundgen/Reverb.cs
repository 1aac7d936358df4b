namespace ChieuBai.SoundGen;

/// <summary>A small mono room: damped feedback combs in parallel, then allpasses to smear the echoes into a tail.</summary>
sealed class Reverb
{
    // Mutually prime lengths, so that the combs' echoes do not pile up into a pitch.
    static readonly int[] CombLengths = [1103, 1171, 1249, 1321, 1399, 1459, 1523, 1601];
    static readonly int[] AllpassLengths = [557, 443, 347, 229];

    readonly double[][] combs = CombLengths.Select(n => new double[n]).ToArray();
    readonly double[] combFeedback;
    readonly double[] combLow = new double[CombLengths.Length];
    readonly double[][] allpasses = AllpassLengths.Select(n => new double[n]).ToArray();
    readonly int[] combAt = new int[CombLengths.Length];
    readonly int[] allpassAt = new int[AllpassLengths.Length];
    readonly double damping;

    /// <param name="decay">Seconds for the tail to fall by 60 dB.</param>
    /// <param name="damping">0 keeps the tail bright; towards 1 its highs die first, as in a furnished room.</param>
    public Reverb(double decay, double damping = 0.3)
    {
        combFeedback = CombLengths.Select(n => Math.Pow(10, -3.0 * n / (Sound.Rate * decay))).ToArray();
        this.damping = damping;
    }

    /// <summary>Feeds one dry sample and returns one wet sample.</summary>
    public double Step(double x)
    {
        double wet = 0;
        for (int c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            double y = line[combAt[c]];
            combLow[c] = y * (1 - damping) + combLow[c] * damping;
            line[combAt[c]] = x + combLow[c] * combFeedback[c];
            combAt[c] = (combAt[c] + 1) % line.Length;
            wet += y;
        }
        wet /= combs.Length;
        for (int a = 0; a < allpasses.Length; a++)
        {
            var line = allpasses[a];
            double delayed = line[allpassAt[a]];
            double y = delayed - 0.5 * wet;
            line[allpassAt[a]] = wet + 0.5 * delayed;
            allpassAt[a] = (allpassAt[a] + 1) % line.Length;
            wet = y;
        }
        return wet;
    }

    /// <summary>Returns the sound with its reverberation added at level <paramref name="wet"/> (the room's tail
    /// carries about as much energy as the dry sound it is fed), lengthened by <paramref name="tail"/> seconds so
    /// the tail rings out.</summary>
    public static Sound Apply(Sound dry, double decay, double wet, double tail, double damping = 0.3)
    {
        var room = new Reverb(decay, damping);
        int n = dry.Length + Sound.At(tail);
        var output = new Sound();
        for (int i = 0; i < n; i++)
            output[i] = dry[i] + wet * room.Step(dry[i]);
        return output;
    }
}
