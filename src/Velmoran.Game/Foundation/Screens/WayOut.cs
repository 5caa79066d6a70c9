namespace Velmoran.Game.Foundation;

/// <summary>
/// Marks a button that only closes, cancels or declines what its popup offers: the cross in a corner, "Cancel", "No",
/// "Stay". Escape presses it. A disabled mark stands on a button that does something else for the moment.
/// </summary>
public sealed class WayOut : Component
{
    /// <summary>The marked button that Escape would press under a popup, if that popup offers one that can be pressed now.</summary>
    public static Button? Of(Node popup) => popup.ComponentsBelow<WayOut>()
        .Where(mark => mark.IsRunning)
        .Select(mark => mark.Node as Button)
        .FirstOrDefault(button => button is { IsActiveInScene: true, IsInteractableInScene: true });
}
