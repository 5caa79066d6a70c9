namespace Velmoran.Server;

/// <summary>The documents or collections at one pattern of paths. Whatever a kind does not override is denied.</summary>
/// <param name="pattern">A path in which each "*" stands for one segment; the operations get those segments as their ids.</param>
internal abstract class DocumentKind(string pattern)
{
    private readonly string[] _pattern = pattern.Split('/');

    /// <summary>The ids in a path of this kind, or null for a path of another.</summary>
    public string[]? Match(string[] segments) =>
        segments.Length == _pattern.Length && _pattern.Zip(segments).All(pair => pair.First == "*" || pair.First == pair.Second)
            ? [.. segments.Where((_, index) => _pattern[index] == "*")]
            : null;

    public virtual FieldMap? Get(Call call, string[] ids) => throw Denied();

    /// <summary>Reads a document for a listener. Only kinds that signal their changes allow it.</summary>
    public virtual FieldMap? Watch(Call call, string[] ids) => throw Denied();

    public virtual List<FieldMap> List(Call call) => throw Denied();

    public virtual FieldMap? Query(Call call, string field, string value) => throw Denied();

    public virtual void Set(Call call, string[] ids, FieldMap fields) => throw Denied();

    public virtual void Add(Call call, string[] ids, FieldMap fields) => throw Denied();

    public virtual void Update(Call call, string[] ids, FieldMap fields) => throw Denied();

    protected static BackendException Denied() => Refusal.Denied("That is not allowed at this path.");
}
