using System.Diagnostics;

namespace Velmoran.Tests.Engine;

/// <summary>A process that stores preferences as fast as it can until it is killed, and the test that kills it.</summary>
public static class PreferenceWriter
{
    public const string Command = "write-preferences";

    // Large enough that much of the time goes on writing, so that kills land in the middle of a write.
    private const int TextLength = 200_000;

    /// <summary>Every write stores one count in all three types of value, so that a store read back is either whole or damaged.</summary>
    public static int Run(string path)
    {
        var preferences = new Preferences(path);
        for (int count = preferences.GetInt("count") + 1; ; count++)
        {
            preferences.SetInt("count", count);
            preferences.SetFloat("share", count);
            preferences.SetString("text", new string((char)('a' + (count % 26)), TextLength) + count);
            preferences.Flush();
            if (count % 10 == 0)
                Console.WriteLine(count);
        }
    }

    public static Process Start(string path) => Process.Start(
        new ProcessStartInfo("dotnet", ["exec", typeof(PreferenceWriter).Assembly.Location, Command, path])
        {
            RedirectStandardOutput = true,
        })!;
}
