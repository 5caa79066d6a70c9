namespace Velmoran.Game.Foundation;

/// <summary>
/// Finds a popup's main button: the one in the gold or the green look, such as "Collect", "Continue" or "OK". A popup has one
/// at most; one that asks something grave dresses its answer in the look of danger instead, so that Enter never gives it.
/// </summary>
public static class MainButton
{
    /// <summary>The main button that Enter would press under a popup, if that popup shows one that can be pressed now.</summary>
    public static Button? Of(Node popup) => popup.SelfAndDescendants().OfType<PushButton>()
        .FirstOrDefault(button => button is { IsActiveInScene: true, IsInteractableInScene: true } && IsMain(button.Face.Style));

    public static bool IsMain(BoxStyle face) => face == Theme.PrimaryLook.Face || face == Theme.ConfirmLook.Face;
}
