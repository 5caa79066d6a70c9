namespace Velmoran.Server;

/// <summary>What the server needs of an edition, read from the files that the game reads.</summary>
internal sealed record EditionValues(
    string BundleID,
    int[] GameValuesLowToHigh,
    double[] GameTimesLowToHigh,
    int MaxPrivateGameFriends,
    double InvitationalGameExpiryTimeSeconds,
    int NewPlayerInitialCoins = 0,
    bool HasServer = false,
    bool HasCompetitions = false)
{
    private const string Folder = "editions";
    private const string CommonFile = "common.json";

    private static readonly Dictionary<string, EditionValues> ByBundleId = EmbeddedFiles.List(Folder)
        .Where(file => file != CommonFile)
        .Select(file => JsonLayers.Read<EditionValues>(ReadFile(CommonFile), ReadFile(file)) with
        {
            Name = Path.GetFileNameWithoutExtension(file),
        })
        .ToDictionary(edition => edition.BundleID);

    public static IEnumerable<EditionValues> All => ByBundleId.Values;

    /// <summary>The name under which the game knows the edition, and under which its players meet in rooms.</summary>
    public string Name { get; private init; } = "";

    public static EditionValues Of(string bundleId) =>
        ByBundleId.GetValueOrDefault(bundleId) ?? throw Refusal.Invalid("There is no such edition.");

    private static string ReadFile(string name) => EmbeddedFiles.ReadText($"{Folder}/{name}");
}
