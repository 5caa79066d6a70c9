namespace Velmoran.Server;

/// <summary>The version under which clients cache something of the operator's, and the digest of what it last held.</summary>
[PrimaryKey(nameof(Subject))]
internal sealed class Revision
{
    public required string Subject { get; init; }

    public string Digest { get; set; } = "";

    public int Number { get; set; }
}
