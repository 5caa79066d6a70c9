namespace Velmoran.Sounds;

/// <summary>Turns a sound into samples that are as loud as every other sound's and that end in silence.</summary>
internal static class Mastering
{
    public const double HighestPeak = 0.9;

    // -23 dB: soft, and low enough for the shortest click to reach it unclipped.
    private const double TargetLoudness = 0.07;

    // The ear sums energy over about a tenth of a second, and hears less of what lies under a few hundred hertz.
    private const int LoudnessWindow = Sound.SampleRate / 10;
    private const double BassCorner = 200;

    private const int FadeLength = Sound.SampleRate / 200;

    public static double[] Render(Sound sound)
    {
        int length = (int)(sound.Seconds * Sound.SampleRate);
        double[] samples = [.. Enumerable.Range(0, length).Select(i => sound.ValueAt((double)i / Sound.SampleRate))];
        double gain = TargetLoudness / Loudness(samples);
        return [.. samples.Select((sample, i) => sample * gain * Math.Min(1, (double)(length - 1 - i) / FadeLength))];
    }

    // The root mean square of the loudest window.
    private static double Loudness(double[] samples)
    {
        double[] heard = WithoutBass(samples);
        double energy = 0, most = 0;
        for (int i = 0; i < heard.Length; i++)
        {
            double leaving = i >= LoudnessWindow ? heard[i - LoudnessWindow] : 0;
            energy += (heard[i] * heard[i]) - (leaving * leaving);
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / LoudnessWindow);
    }

    private static double[] WithoutBass(double[] samples)
    {
        double bass = 0;
        return Array.ConvertAll(samples, sample =>
        {
            bass += (sample - bass) * Math.Tau * BassCorner / Sound.SampleRate;
            return sample - bass;
        });
    }
}
