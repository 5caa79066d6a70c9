using System.Collections;
using Velmoran.Game.Economy;

namespace Velmoran.Game.Backend;

public abstract partial class BaseBackendManager
{
    /// <summary>Carries the lowest version that may still play. A failure raises nothing.</summary>
    public event Action<string>? EGotMinimumVersion;

    /// <summary>Carries the ad settings, or null on failure.</summary>
    public event Action<BaseAdsMaster.DynamicAdSettingsData?>? EDynamicAdsSettingsReceived;

    public IEnumerator GetMinimumVersion() =>
        Run(() => Layer.GetFieldAsRawJSONFromRef("Settings/VersionSettings/MinimumVersion"), read =>
        {
            if (read.ResultJSON is { } version)
                EGotMinimumVersion?.Invoke(version.Replace("\"", ""));
        });

    public IEnumerator GetDynamicAdsSettings(int timeout) => Run(
        () => Layer.GetObjectFromDatabase("/Settings/DynamicAdSettings"),
        read => EDynamicAdsSettingsReceived?.Invoke(BaseAdsMaster.DynamicAdSettingsData.FromDocument(read.ResultDict)),
        timeout);
}
