/*
 * Builds the avatar screen and wires it to its view. Screen makes the name field, the grid of
 * pictures and the apply button, and Preset registers each picture in AvatarImages, which the
 * view's Init later loads. A VelmAvatarView also gets shades over the pictures and the social part
 * from Social. This must all be done before the view's Init or UpdatePlayerData runs, since they
 * use these widgets.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Foundation.Kit;

namespace Velmoran.Game.App;

/// <summary>Lays out the avatar screen.</summary>
internal static class AvatarLayout
{
    private const int Columns = 8;
    private const float PictureSize = 134;
    private const float PanelWidth = 1480;

    public static Widget Screen(AvatarView view, IEnumerable<string> addresses, Action back)
    {
        view.ChosenHighlightAnchorDistance = 0.05f;
        view.UsernameInput = Field("guest", BaseGameSettings.MaxPlayerNameLength).Sized(560);
        (view.UsernameInput.Justify, view.UsernameInput.Placeholder.Alignment) = (0.5f, TextAlignment.Center);
        view.UsernameInput.EEndEdit += view.OnFinishEditingName;
        var nameRow = new Row(Theme.Gap) { Text("yourname", bold: true), view.UsernameInput };
        if (view is VelmAvatarView velm)
            (velm.PlayerNameHorizontalLayoutGroup = nameRow).Add(velm.SocialContainer = Social(velm));

        // The ring only starts out in this column, hidden; SetSelectedPosition moves it into the
        // holder of the chosen picture.
        var card = Panel(new Column(Theme.Gap)
        {
            nameRow,
            Divider(),
            new Grid(Columns, Theme.Gap + 6).Holding(addresses.Select(address => Preset(view, address))).Margined(Theme.SmallGap),
            PrimaryButton("apply", ApplyAndLeave, "check").Named("ApplyButton").Sized(420).Anchored(Anchor.Center),
            (view.ChosenAvatar = new Box(Theme.AvatarRing).Hidden()),
        });
        return SubScreen(Heading("yourprofile"), back, card.Sized(PanelWidth).Anchored(Anchor.Center).Padded(Theme.Gap + 4));

        // Applies before leaving, so the name edit is ended and the changes are sent while the
        // screen is still open. The plain back action skips this step and sends nothing.
        void ApplyAndLeave()
        {
            view.ApplyButton();
            back();
        }
    }

    private static Button Preset(AvatarView view, string address)
    {
        var image = Avatar(PictureSize);
        // Null outside VelmAvatarView, where a choice is marked by the ring alone.
        var shade = view is VelmAvatarView ? new Box(Theme.AvatarShade) : null;
        var holder = new Widget { image, shade };
        // The container type must match the view: only the Velm one scales the holder and toggles
        // the shade in SetSelected.
        view.AvatarImages.Add(view is VelmAvatarView
            ? new VelmAvatarView.VelmAvatarImageContainer(address, image, holder, shade)
            : new AvatarView.BaseAvatarImageContainer(address, image, holder));

        var button = Pressable(holder, () => view.ChooseAvatar(address)).Named(address).Anchored(Anchor.Center);
        // VelmAvatarView plays a click itself in ChooseAvatar, so the button's own sound would
        // double it.
        button.Get<ButtonUtil>()?.MuteClickSound = view is VelmAvatarView;
        return button;
    }

    private static Row Social(VelmAvatarView view)
    {
        var image = Avatar(Theme.ButtonHeight);
        view.PlayerFacebookImageContainer = new Widget { image };
        view.FacebookDefaultImageContainer = new Box(Theme.Pill) { Icon("link") };
        // Both pictures share the holder, and UpdatePlayerData shows one of them, depending on
        // whether the player has a Facebook id.
        var holder = new Widget { view.FacebookDefaultImageContainer, view.PlayerFacebookImageContainer };
        // The social picture has no fixed address; the view compares the choice with
        // _facebookButtURL instead. Without a dark circle, selection only changes its scale.
        view.FacebookAvatarImageContainer = new VelmAvatarView.VelmAvatarImageContainer("", image, holder, DarkCircle: null);
        return new Row(Theme.Gap)
        {
            Pressable(holder, view.ChooseFacebookAvatar).Sized(Theme.ButtonHeight, Theme.ButtonHeight).Named("SocialPicture"),
            PlainButton("logout", view.LogoutButton, "leave").Named("LogoutButton"),
        };
    }
}
