namespace Velmoran.Game.Foundation;

/// <summary>What the running build is called.</summary>
public static class AppInfo
{
    public const string ProductName = "Velmoran";
    public const string BuildNumber = "1";

    /// <summary>Major, minor and patch number.</summary>
    public static string Version { get; } = typeof(AppInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
}
