/*
 * Turns a path into the kind that handles it and the ids at the pattern's wildcards. Document and
 * Collection differ only in the parity they ask of the segment count, and Find checks the path's
 * form before it tries the kinds in order. For example, "UserData/p1/ExtraData/GameStats" has four
 * segments, so it is a document, and GameStatsDocument takes it with the id "p1".
 */
namespace Velmoran.Server;

/// <summary>All the paths that exist.</summary>
internal sealed class DocumentCatalogue(OperatorFiles files, Throttle throttle, IRoomPresence? presence = null)
{
    private const int MaxSegmentLength = 128;

    /// <summary>
    /// The first match wins, so a new pattern that overlaps another must stand in the right place.
    /// Invitational rooms appear twice, as a collection to query and as single documents. Without a
    /// presence service, only a room's creator can find it by name.
    /// </summary>
    private readonly DocumentKind[] _kinds =
    [
        new PlayerDocument(),
        new GameStatsDocument(),
        new PushTokenDocument(),
        new ShopEventCollection(throttle),
        new ProductCollection(files),
        new ShopVersionDocument(files),
        new SettingsDocuments(files),
        new PrivateRoomDocument(),
        new InvitationalRoomDocuments("PrivateGames/InvitationalGames/Rooms", throttle, presence),
        new InvitationalRoomDocuments("PrivateGames/InvitationalGames/Rooms/*", throttle, presence),
        new CompetitionEntryDocument(files),
    ];

    /// <summary>Finds the kind of a document's path, which has an even number of segments.</summary>
    public (DocumentKind Kind, string[] Ids) Document(string path) => Find(path, parity: 0);

    /// <summary>Finds the kind of a collection's path, which has an odd number of segments.</summary>
    public (DocumentKind Kind, string[] Ids) Collection(string path) => Find(path, parity: 1);

    private (DocumentKind, string[]) Find(string path, int parity)
    {
        // Slashes at either end are dropped, but an empty path still gives one empty segment and
        // is refused.
        string[] segments = path.Trim('/').Split('/');
        if (segments.Any(segment => segment.Length == 0))
            throw Refusal.Invalid("\"path\" has an empty segment.");
        if (segments.Any(segment => segment.Length > MaxSegmentLength))
            throw Refusal.Invalid($"\"path\" has a segment of more than {MaxSegmentLength} characters.");
        if (segments.Length % 2 != parity)
            throw Refusal.Invalid(parity == 0
                ? "\"path\" names a collection, where a document is wanted."
                : "\"path\" names a document, where a collection is wanted.");

        foreach (var kind in _kinds)
        {
            if (kind.Match(segments) is { } ids)
                return (kind, ids);
        }

        throw Refusal.Denied("Nothing is allowed at this path.");
    }
}
