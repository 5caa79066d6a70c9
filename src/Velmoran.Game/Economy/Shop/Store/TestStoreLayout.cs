/*
 * Builds the confirm dialog and stores its two changeable labels in the TestStore. Build must run
 * before the first purchase, because BuyOneProduct writes to both labels.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.Economy;

/// <summary>The test store's dialog.</summary>
internal static class TestStoreLayout
{
    private const float Width = 1180;

    /// <summary>
    /// Built inactive, so nothing shows until a purchase opens it. The Modal receives the same
    /// CancelPressed as the cancel button, so both ways of leaving end the purchase as cancelled.
    /// </summary>
    public static Widget Build(TestStore store) => new Box(Theme.Dimmer) { Active = false, BlocksPointer = true }
        .Carrying(new Modal(store.CancelPressed))
        .Holding(PopupCard(
            Medallion("icons/cart"),
            close: null,
            PopupTitle("teststorenotice").Wrapping(),
            Well(ReadingRow().Holding(
                Art("coin", 80),
                store.PackText = Value(size: Theme.HeadingSize, color: Theme.Gold),
                Text("coins", color: Theme.MutedText),
                Spacer(),
                store.PriceText = Value(size: Theme.TitleSize).Margined(Insets.Symmetric(Theme.SmallGap, 0))))
                .Padded(Theme.Gap),
            PopupButtons(
                ConfirmButton("confirm", store.ConfirmPressed).Named("StoreConfirmButton"),
                PlainButton("cancel", store.CancelPressed).Named("StoreCancelButton"))).Sized(Width));
}
