/*
 * Builds the widget trees of two popups and stores in their views the parts that change later. The
 * views then set visibility, alpha and countdown text, while the trees stay as built.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The popups of a lost connection and of a player without energy.</summary>
internal static class GamePopupsLayout
{
    /// <summary>
    /// Both cards share one parent, and the second starts hidden. Neither has a close action, so
    /// the player cannot dismiss the wait from the card.
    /// </summary>
    public static Widget NoInternet(NoInternetInGamePopupView view) => new()
    {
        (view.FlashingNoInternetIconContainer = PopupCard(
            Medallion(view.NoInternetIcon = new Picture().With(icon => ShowInMedallion(icon, "icons/wifi-off"))),
            close: null,
            PopupTitle("reconnecting").Carrying(new EllipsisAnimation()),
            PopupText("connectionlostholdon"))),
        (view.ContentWithButton = PopupCard(
            Medallion("plug"),
            close: null,
            PopupTitle("connectionerror"),
            PopupText("lostconnectiontotheserver"),
            PopupButtons(PrimaryButton("backtomenu", view.BackToMenuPressed))).Hidden()),
    };

    /// <summary>
    /// The countdown label starts empty and hidden, until the view's Refresh finds time left to
    /// show.
    /// </summary>
    public static Widget NotEnoughEnergy(NotEnoughEnergyPopupView view, BasePopupView popups) => PopupCard(
        Medallion("energy"),
        popups.CloseNotEnoughEnergyPopup,
        PopupTitle("notenoughenergy"),
        PopupText("waitforenergyorplayfreely"),
        view.NextGameAvailableText = Text("", Theme.TitleSize, Theme.Gold, bold: true).Hidden(),
        PopupButtons(PlainButton("shop", popups.GotoStore, "cart").Named("StoreButton")));
}
