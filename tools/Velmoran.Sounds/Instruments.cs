namespace Velmoran.Sounds;

/// <summary>The voices that all sounds are made of. Each takes a pitch in hertz.</summary>
internal static class Instruments
{
    // After this many time constants a decay is 60 dB down.
    private const double DecaysToSilence = 7;

    /// <summary>A tile on wood: a few unrelated modes that die at once.</summary>
    public static Sound Wood(double pitch) =>
        Struck(pitch, attack: 0.0006, decay: 0.016, (0.5, 0.3), (1, 1), (1.83, 0.55), (2.76, 0.35), (4.9, 0.15));

    /// <summary>A dry, nearly pure tick.</summary>
    public static Sound Tick(double pitch) => Struck(pitch, attack: 0.001, decay: 0.012, (1, 1), (2.4, 0.2));

    public static Sound Marimba(double pitch) =>
        Struck(pitch, attack: 0.002, decay: 0.075, (1, 1), (2, 0.12), (4, 0.25), (9.2, 0.03));

    public static Sound Chime(double pitch) =>
        Struck(pitch, attack: 0.003, decay: 0.15, (1, 1), (1.004, 0.3), (2, 0.28), (3, 0.08), (4.2, 0.04));

    public static Sound Coin(double pitch) =>
        Struck(pitch, attack: 0.0008, decay: 0.055, (1, 1), (1.51, 0.55), (2.32, 0.3), (3.1, 0.12));

    /// <summary>A mellow horn that swells a little before it fades.</summary>
    public static Sound Horn(double pitch) =>
        Struck(pitch, attack: 0.035, decay: 0.14, (1, 1), (2, 0.6), (3, 0.4), (4, 0.2), (5, 0.1));

    public static Sound Bubble(double pitch) => Glide(pitch * 0.6, pitch * 1.5, 0.07);

    /// <summary>A soft whistle from one pitch to another, with an optional waver given as a share of the pitch.</summary>
    public static Sound Glide(double from, double to, double seconds, double waver = 0) => new(seconds, time =>
    {
        const double WaverRate = 9 * Math.Tau;
        double cycles = (from * time) + ((to - from) * time * time / (2 * seconds));
        double phase = Math.Tau * (cycles + (from * waver * Math.Sin(WaverRate * time) / WaverRate));
        return Swell(time / seconds) * (Math.Sin(phase) + (0.15 * Math.Sin(2 * phase)));
    });

    /// <summary>Something sliding over felt: noise through a band that moves from one pitch to another.</summary>
    public static Sound Swish(double from, double to, double seconds)
    {
        const double Damping = 0.5;

        // A fixed seed, so that running the generator again changes no file.
        var noise = new Random(1);
        double[] samples = new double[(int)(seconds * Sound.SampleRate) + 1];
        double low = 0, band = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double progress = (double)i / samples.Length;
            double tuning = 2 * Math.Sin(Math.PI * double.Lerp(from, to, progress) / Sound.SampleRate);
            low += tuning * band;
            band += tuning * ((noise.NextDouble() * 2) - 1 - low - (Damping * band));
            samples[i] = band * Swell(progress);
        }

        return new Sound(seconds, time => samples[(int)(time * Sound.SampleRate)]);
    }

    // As on a real bar or bell, the higher a mode, the sooner it dies.
    private static Sound Struck(double pitch, double attack, double decay, params (double Ratio, double Gain)[] modes) =>
        new(decay * DecaysToSilence, time => Math.Min(1, time / attack) * modes.Sum(mode =>
            mode.Gain * Math.Exp(-time * Math.Sqrt(mode.Ratio) / decay) * Math.Sin(Math.Tau * pitch * mode.Ratio * time)));

    // Rises quickly and falls slowly, from silence to silence.
    private static double Swell(double progress) => Math.Pow(Math.Sin(Math.PI * Math.Sqrt(progress)), 2);
}
