/*
 * Builds the screen for playing with friends from two views: one holds the settings and the
 * friends, the other the room codes. Create and Join make the two panels and store in the views
 * the buttons, labels and fields that those work with. Both panels share the frame made by
 * Section. Build has to run before the code view's Init, which disables the two buttons stored
 * here.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Playing with friends: one panel creates a game, the other joins one by its room code.</summary>
internal static class PrivateGameLayout
{
    private const float ActionHeight = 96;
    private const float HintHeight = 70;
    private const float CodeFieldHeight = 140;
    private const float ArtSize = 150;
    private const float HeaderArtSize = 96;

    public static Vector2 WideSize => new(1560, 760);

    public static Vector2 NarrowSize => new(1440, 860);

    /// <param name="view">The screen.</param>
    /// <param name="codes">The part of it that deals in room codes.</param>
    /// <param name="invitations">The way to the pending invitations; null where there is no social network to bring any.</param>
    /// <param name="explain">Tells how playing with friends works.</param>
    /// <param name="back">Leaves the screen.</param>
    public static Widget Build(
        VelmCustomGameViewPrivate view, VelmCustomGameViewInvitational codes, Button? invitations, Action explain, Action back)
    {
        // Whether an invitations button was passed also decides if the create panel offers to
        // invite friends. The code view is carried by the join panel, though its create button
        // stands in the other one.
        view.GameSettingsStage = new Stage(WideSize)
        {
            ReadingRow(Theme.LargeGap).Holding(
                Create(view, codes, hasSocialNetwork: invitations is not null).Growing(),
                Join(codes).Carrying(codes).Growing()),
        };
        var tools = new Row(Theme.Gap) { invitations, IconButton("help", explain).Named("HelpButton") };
        return new Widget
        {
            SubScreen(Heading("playwithfriends"), back, view.GameSettingsStage),
            tools.Anchored(Anchor.TopRight, new Insets(Top: Theme.StripHeight + Theme.Gap, Right: Theme.ScreenMargin)),
        };
    }

    /// <summary>
    /// The button is both what slides and what carries the sliding component. Storing that
    /// component on the view lets the invitation count move it, and lets InitLocal initialise it.
    /// </summary>
    public static PushButton InvitationsButton(VelmCustomGameViewPrivate view)
    {
        var button = ConfirmButton("invitations", view.FriendsInvitationsButtonClicked, "mail").Named("InvitationsButton");
        view.SlidingButtonRef = new SlidingButtonView { SlidingButtonCanvasGroup = button, XOffset = Theme.ButtonHeight };
        return button.Carrying(view.SlidingButtonRef);
    }

    private static Box Create(VelmCustomGameViewPrivate view, VelmCustomGameViewInvitational codes, bool hasSocialNetwork)
    {
        // The two kinds of game among friends read the same private preferences, so the stake and
        // turn time stepped through this view also hold for a game created by room code.
        var fee = SettingRowLayout.Line(view.EntryFeeSettingViewRef, "entryfee").OnValueClicked(view.GameBetAmountClicked);
        var art = Art("stopwatch", ArtSize).Anchored(Anchor.Center);
        // The fee and the illustration go into opposite lists, so InitLocal shows one of them: the
        // fee where games are played for coins, the stopwatch elsewhere.
        view.CoinsActiveObjects.Add(fee);
        view.CoinsInactiveObjects.Add(art);
        var create = PrimaryButton("creategame", codes.PlayInvitationalGameClicked, "plus").Named("CreateGameButton");
        // The code view enables this button by login status. It must be set before Init, which
        // calls UpdateLoggedInStatus(false).
        codes.CreateGameButtonUtil = create.Util;
        // Made in either case, but passed on as null when there is no social network.
        var invite = PlainButton("invitefriends", view.PlayWithFacebookFriendsPressed, "players").Named("InviteFriendsButton");

        return Section(
            "friends",
            "createagame",
            codes.CreateHintText = Caption(""),
            [art, SettingRowLayout.Line(view.TurnTimeSettingViewRef, "turntime").OnValueClicked(view.TurnTimeClicked), fee],
            create,
            hasSocialNetwork ? invite : null);
    }

    private static Box Join(VelmCustomGameViewInvitational codes)
    {
        // The field takes its length from the constant that JoinInvitationalGameClicked checks the
        // code against, so the two stay in step.
        var field = Field("roomcode", BaseCustomGameViewInvitational.RoomCodeLength, Theme.RoomCodeFieldSize);
        (field.Height, field.Justify, field.Label.Bold) = (CodeFieldHeight, 0.5f, true);
        (field.Placeholder.FontSize, field.Placeholder.Alignment) = (Theme.TitleSize, TextAlignment.Center);
        codes.InvitationalRoomNameInputField = field.Named("RoomCodeField");
        var join = ConfirmButton("joingame", codes.JoinInvitationalGameClicked, "play").Named("JoinGameButton");
        // Stored for RoomCodeInputFieldValueChanged, which enables the button from the first
        // character. A code that is still too short is met by a popup on the press.
        codes.JoinGameButtonUtil = join.Util;

        var paste = PlainButton("paste", codes.PasteClicked, "paste").Named("PasteButton").Anchored(Anchor.Center);
        return Section("envelope", "joinagame", Caption("joinagamehint"), [field, paste], join);
    }

    /// <summary>
    /// Art and title, hint, choices and actions stand in that order. The hint has a fixed height,
    /// so the choices of both panels start level whatever the length of their hints. An action may
    /// be null, hence the conditional call on each button.
    /// </summary>
    private static Box Section(string art, string titleKey, Label hint, Widget[] choices, params PushButton?[] actions) =>
        Panel(new Column(Theme.SmallGap)
        {
            ReadingRow(Theme.SmallGap).Holding(Art(art, HeaderArtSize), Title(titleKey)),
            hint.Sized(height: HintHeight).With(label => label.BalancesLines = true),
            new Column(Theme.Gap, justify: 0.5f).Holding(choices).Growing().Margined(Insets.Symmetric(Theme.LargeGap, 0)),
            ReadingRow().Holding(actions.Select(button => button?.Sized(height: ActionHeight).Growing())),
        });
}
