namespace Velmoran.Engine;

/// <summary>The app's log. Lines go to the device; exceptions take the crash keys along.</summary>
public static class Log
{
    public static IReadOnlyDictionary<string, string> CrashKeys => Runtime.Current.CrashKeys;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    /// <summary>Reports an exception that nothing handled: a fault of the program, not of its input.</summary>
    public static void Exception(Exception exception)
    {
        var keys = Runtime.CurrentOrNone?.CrashKeys.Select(key => $"\n  {key.Key} = {key.Value}") ?? [];
        Write(new LogEntry(LogLevel.Crash, exception + string.Concat(keys), exception));
    }

    /// <summary>Notes where the app stands, for the report of any later exception.</summary>
    public static void SetCrashKey(string key, string value) => Runtime.Current.SetCrashKey(key, value);

    private static void Write(LogEntry entry) => Runtime.CurrentOrNone?.Device.WriteLog(entry);
}
