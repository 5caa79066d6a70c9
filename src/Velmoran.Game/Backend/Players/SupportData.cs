/*
 * Gathers what support needs to know about a player, the build and the device, and writes it as
 * one line of labelled entries. SetUserDataPointers puts the auth ids in a static holder and
 * GetSupportData reads them back, so the first has to run before a report can carry them. Of takes
 * the name, id and login flags from the database and hands them to GetSupportData. ToString then
 * builds the text, and ToQuery escapes that same text.
 */
using System.Globalization;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Backend;

/// <summary>What a request for support tells about the player, the build and the device.</summary>
public sealed class SupportData
{
    private const string DesktopDeviceType = "Desktop";

    /// <summary>
    /// The three ids are replaced together as one tuple, so a null passed for one kind of login
    /// clears the id that an earlier login left there.
    /// </summary>
    private static readonly AppLocal<(string? Device, string? Facebook, string? Platform)> LoginIDs = new();

    public DateTime UTCTime { get; init; }
    public string GameName { get; init; } = "";
    public string BundleID { get; init; } = "";
    public string GameVersion { get; init; } = "";
    public bool IsFacebookBuild { get; init; }
    public string PlayerName { get; init; } = "";
    public string BackendID { get; init; } = "";
    public bool HasFacebookLogin { get; init; }
    public bool HasPlatformLogin { get; init; }
    public string DeviceType { get; init; } = DesktopDeviceType;
    public string DeviceModel { get; init; } = "";
    public string OS { get; init; } = "";
    public string EmailSubject { get; init; } = "";
    /// <summary>
    /// Unlike the init-only members, this can still be set once GetSupportData has returned.
    /// ToString reads it anew on each call, so set it before taking the text.
    /// </summary>
    public string ExtraData { get; set; } = "";
    public string? DeviceID { get; init; }
    public string? FacebookID { get; init; }
    public string? PlatformID { get; init; }

    /// <summary>Notes the auth ids of the last login.</summary>
    public static void SetUserDataPointers(string? deviceID, string? facebookID, string? platformID) =>
        LoginIDs.Value = (deviceID, facebookID, platformID);

    public static SupportData GetSupportData(
        string playerFullName, string playerDatabaseID, bool hasFacebookLogin, bool hasPlatformLogin, string subject)
    {
        var settings = BaseGameSettings.Instance;
        // The subject names the build that the player runs, so that support knows which one to look at.
        var build = $"{AppInfo.ProductName} {DesktopDeviceType}" + (settings.IsAmazonBuild ? " Amazon" : "");
        // An empty subject gives the build alone, without the dash. For a product called "Game",
        // "Lost coins" gives "Game Desktop - Lost coins", or "Game Desktop Amazon - Lost coins" in
        // an Amazon build.
        return new()
        {
            UTCTime = Clock.UtcNow,
            GameName = AppInfo.ProductName,
            BundleID = settings.BundleID,
            GameVersion = AppInfo.Version,
            IsFacebookBuild = settings.IsFacebookBuild,
            PlayerName = playerFullName,
            BackendID = playerDatabaseID,
            HasFacebookLogin = hasFacebookLogin,
            HasPlatformLogin = hasPlatformLogin,
            DeviceID = LoginIDs.Value.Device,
            FacebookID = LoginIDs.Value.Facebook,
            PlatformID = LoginIDs.Value.Platform,
            DeviceModel = Device.Current.Model,
            OS = settings.OperatingSystem,
            EmailSubject = subject.Length == 0 ? build : $"{build} - {subject}",
        };
    }

    /// <summary>The data of the local player, who has neither kind of login before the first one has succeeded.</summary>
    public static SupportData Of(DatabaseMaster database, string subject)
    {
        // Name and id come from the local record, the two flags from the backend's, which may be
        // null.
        var (player, record) = (database.Player, database.BackendManagerRef.ActiveUserData);
        return GetSupportData(
            player.FullName, player.DatabaseID, record?.HasFacebookLogin ?? false, record?.HasPlatformLogin ?? false, subject);
    }

    /// <summary>The text form as the query of an address, which no name can end or add to.</summary>
    public string ToQuery() => Uri.EscapeDataString(ToString());

    /// <summary>
    /// Each entry becomes "Label: value; ", so version 1.2 reads "Game Version: 1.2; ". A null id
    /// keeps its label with nothing after it. The invariant culture keeps month and day in one
    /// order whatever the device's language.
    /// </summary>
    public override string ToString()
    {
        (string Label, object? Value)[] entries =
        [
            ("Location", "in-game"),
            ("UTC Time", UTCTime.ToString("G", CultureInfo.InvariantCulture)),
            ("Location", GameName),
            ("Bundle Identifier", BundleID),
            ("Game Version", GameVersion),
            ("Is Facebook Build", IsFacebookBuild),
            ("Player Name", PlayerName),
            ("Backend ID", BackendID),
            ("Device ID", DeviceID),
            ("Facebook ID", FacebookID),
            ("Platform ID", PlatformID),
            ("Connects With Facebook", HasFacebookLogin),
            ("Connects With Platform", HasPlatformLogin),
            ("Device Type", DeviceType),
            ("Device Model", DeviceModel),
            ("OS", OS),
            ("Email Subject", $"~*~{EmailSubject}~*~"),
            ("Extra Data", ExtraData),
        ];
        return string.Concat(entries.Select(entry => $"{entry.Label}: {entry.Value}; "));
    }
}
