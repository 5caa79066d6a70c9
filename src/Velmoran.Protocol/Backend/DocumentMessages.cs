namespace Velmoran.Protocol;

/// <summary>Asks for a document, or for all documents of a collection.</summary>
public sealed record DocumentRead(string Path);

/// <summary>Asks for the one document of a collection whose field equals a text.</summary>
public sealed record DocumentQuery(string Path, string Field, string Value);

/// <summary>Asks for a document as soon as its version is another than the one last seen.</summary>
public sealed record DocumentWatch(string Path, string? SeenVersion = null);

/// <summary>Sets, adds or updates a document.</summary>
public sealed record DocumentWrite(string Path, Dictionary<string, BackendValue> Fields);

/// <summary>A document's fields, null when it does not exist; a watch also tells its version.</summary>
public sealed record DocumentSnapshot(Dictionary<string, BackendValue>? Fields, string? Version = null);
