using Velmoran.Game.Foundation;

namespace Velmoran.Gallery.Shots;

/// <summary>The sheet of the kit's widgets, with letters of every script.</summary>
internal sealed class WidgetShots : IShots
{
    public IEnumerable<Shot> All => [new("widgets", app => app.Screen.Add(WidgetSheet.Build()))];
}
