using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

public sealed partial class DatabaseMaster
{
    /// <summary>Tells whether this version is older than the backend allows. Not raised when that is unknown.</summary>
    public event Action<bool>? EForceUpdateNeeded;

    /// <summary>The running version, as major, minor and patch number.</summary>
    public string AppVersion { get; set; } = AppInfo.Version;

    public void CheckIfForceUpdateNeeded() => StartRoutine(BackendManagerRef.GetMinimumVersion());

    private static Version? ParseVersion(string text) =>
        Version.TryParse(string.Join('.', text.Split('.').Take(3)), out var version) && version.Build >= 0 ? version : null;

    private void GetMinimumVersionComplete(string version)
    {
        if (ParseVersion(AppVersion) is { } running && ParseVersion(version) is { } minimum)
            EForceUpdateNeeded?.Invoke(running < minimum);
        else
            Log.Error($"Version {AppVersion} cannot be compared with the minimum version {version}.");
    }
}
