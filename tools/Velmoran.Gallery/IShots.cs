namespace Velmoran.Gallery;

/// <summary>The pictures of one area of the game. The gallery finds every such class by itself.</summary>
internal interface IShots
{
    IEnumerable<Shot> All { get; }
}
