namespace Velmoran.Game.Foundation;

/// <summary>Notes where the app stands; a crash report carries the last value of each key.</summary>
public static class BaseCrashReportHelper
{
    public static void SetCrashReportKey(string key, string value) => Log.SetCrashKey(key, value);
}
