/*
 * Renders each catalogue sound, checks its peak and writes it to the given folder, stopping at the
 * first that is too loud.
 */
using Velmoran.Sounds;

// A leading dash is refused, so --help creates no folder.
if (args is not [var folder] || folder.StartsWith('-'))
{
    Console.Error.WriteLine("Writes the game's sounds. Usage: dotnet run --project tools/Velmoran.Sounds -- assets/sounds");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, sound) in Catalogue.All)
{
    double[] samples = Mastering.Render(sound);
    double peak = samples.Max(Math.Abs);
    if (peak > Mastering.HighestPeak)
    {
        Console.Error.WriteLine($"{name} would clip at the common loudness (peak {peak:0.00}): let it ring longer.");
        // Files written for earlier sounds stay in the folder.
        return 1;
    }

    WaveFile.Write(Path.Combine(folder, $"{name}.wav"), samples);
    Console.WriteLine($"{name,-36} {sound.Seconds,5:0.00} s   peak {20 * Math.Log10(peak),5:0.0} dB");
}

return 0;
