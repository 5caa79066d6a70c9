namespace Velmoran.Game.Backend;

/// <summary>An invitation link in its long form and, once known, its short one.</summary>
public sealed class ShortLinkResultObject
{
    public string ShortUrl { get; set; } = "";
    public string LongUrl { get; set; } = "";
}
