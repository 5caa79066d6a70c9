using System.Collections;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

/// <summary>Fetches the makers' emergency notice, and shows it when it is meant for this build.</summary>
public sealed class EmergencyMessageMaster : Component
{
    public IAccountPopups PopupsRef { get; set; } = null!;

    /// <summary>The notice's address: by default on our own site, and empty in an edition without one.</summary>
    public string EmergencyMessageURL
    {
        get => field ?? (BaseGameSettings.Instance.SiteURL is { Length: > 0 } site ? site + ServerRoutes.EmergencyNotice : "");
        set;
    }

    /// <summary>This build's number, as a notice lists it.</summary>
    public string VersionNumber { get; set; } = AppInfo.BuildNumber;

    public string VersionName { get; set; } = AppInfo.Version;

    public IEnumerator GetEmergencyMessage()
    {
        if (EmergencyMessageURL.Length == 0)
            yield break;

        // The time keeps caches from answering.
        var request = Web.Get($"{EmergencyMessageURL}?t={Clock.UtcNow.Ticks}");
        yield return request;
        if (request.Succeeded)
            Consider(request.Text);
        else
            Log.Info("Error getting emergency message text, error: " + request.Error);
    }

    private void Consider(string answer)
    {
        var notice = BackendJson.Parse<EmergencyMessage>(answer, out var error);
        if (notice is { IsWellFormed: false })
            error = "The notice names a language twice, or one that the game doesn't have.";

        if (error is not null)
        {
            Log.Warning("!@! EmergencyMessageMaster: " + error);
        }
        else if (notice is { MessagesInLanguages.Length: > 0 } && notice.IsFor(VersionNumber, VersionName))
        {
            PopupsRef.FillEmergencyMessagePopup(notice);
            PopupsRef.ShowPopup(BasePopupView.PopupName.EmergencyMessage);
        }
    }
}
