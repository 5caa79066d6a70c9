/*
 * Builds the invitation card and connects it to the popup view and the SocialMaster. The card
 * holds a loading notice, visible at first, and a hidden column with the inviter, the fee and turn
 * time, the dots and two sets of buttons. Widgets that the view switches as a group are added to
 * its lists during the build, and the others go into its properties. The arrows ask the
 * SocialMaster for another invitation, while accepting and declining go to the view.
 */
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>The card of one invitation, with arrows and dots when there are more.</summary>
internal static class PendingInvitationLayout
{
    private const float AvatarSize = 150;
    private const float FactWidth = 350;
    private const float DotSize = 16;
    /// <summary>
    /// Counts the gold dot too: 20 here gives one gold dot and 19 plain ones.
    /// </summary>
    private const int MostDots = 20;

    public static Widget Build(VelmPendingPrivateGamesPopupView view, SocialMaster social, Action close)
    {
        view.LoadingContainer = ListNotice(Spinner().Anchored(Anchor.Center), Text("lookingforthegame")).Sized(height: 320);
        // Both sets of buttons are built here and kept in separate containers, because a private
        // game can be declined while an invitational game offers only joining.
        view.GameDataContainer = new Column(Theme.Gap)
        {
            new Row(Theme.Gap)
            {
                (view.LeftArrowButton = Arrow(social, up: false)),
                Inviter(view).Growing(),
                (view.RightArrowButton = Arrow(social, up: true)),
            },
            ReadingRow().Holding(
                GameFact("coin", "entryfee", view.GameEntryFeeText = FactValue()).With(view.CoinsActiveObjects.Add),
                GameFact("stopwatch", "turntime", view.GameTurnTimeText = FactValue())),
            Dots(view).With(view.MultipleInvitationObjects.Add),
            (view.PrivateGameButtonsContainer = PopupButtons(
                ConfirmButton("accept", view.PrivateGameAcceptInvitationClicked, "check").Named("AcceptButton"),
                PlainButton("decline", view.PrivateGameDeclineInvitationClicked).Named("DeclineButton"))
                .Carrying(new ReadingOrder())),
            (view.InvitationalGameButtonsContainer = PopupButtons(
                ConfirmButton("joingame", view.InvitationalGameAcceptClicked, "play").Named("AcceptButton"))),
        }.Hidden();
        return PopupCard(Medallion("envelope"), close, view.LoadingContainer, view.GameDataContainer);
    }

    /// <summary>
    /// The flag picks both the icon and the direction passed on, so the right arrow always sends
    /// true and the left one false.
    /// </summary>
    private static PushButton Arrow(SocialMaster social, bool up) =>
        IconButton(up ? "right" : "left", () => social.ShowNextGameInvitation(up)).Anchored(Anchor.Center);

    private static Column Inviter(VelmPendingPrivateGamesPopupView view)
    {
        view.PlayerImage = Avatar(AvatarSize).Anchored(Anchor.Center);
        view.PlayerImage.Add(view.PlayerLevel = new LevelStar(68).Floating(Anchor.BottomRight, -Theme.SmallGap));
        return new Column(Theme.Gap) { view.PlayerImage, (view.HasInvitedYouText = Title("").Wrapping()) };
    }

    private static Label FactValue() => Value(size: Theme.TitleSize, color: Theme.Gold);

    private static Box GameFact(string art, string titleKey, Label value) => Well(ReadingRow(Theme.SmallGap).Holding(
        Art(art, 64).Anchored(Anchor.Center),
        new Column { Text(titleKey, Theme.CaptionSize, Theme.MutedText), value }.Growing())).Sized(FactWidth);

    private static Row Dots(VelmPendingPrivateGamesPopupView view)
    {
        // Must run before the row is put together, since the next statement spreads this list
        // behind the gold dot. Range takes a start and a count, so (1, 19) yields 19 dots.
        view.CircleIndicators = [.. Enumerable.Range(1, MostDots - 1).Select(_ => Dot(Theme.Rim))];
        return new Row(Theme.SmallGap).Holding([view.CurrentGameCircleIndicator = Dot(Theme.Gold), .. view.CircleIndicators]);
    }

    private static Box Dot(Color color) => new Box(new BoxStyle(color, BoxStyle.Round)).Sized(DotSize, DotSize);
}
