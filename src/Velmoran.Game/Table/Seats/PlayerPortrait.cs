using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>A player's round picture. One who has never reached the server has none, and is shown as a guest.</summary>
public sealed class PlayerPortrait : Box
{
    private readonly Picture _picture;
    private readonly Picture _guest;
    private string? _address;

    public PlayerPortrait(float size)
        : base(Theme.Palette.Button, BoxStyle.Round)
    {
        (Width, Height) = (size, size);
        Add(_guest = Kit.Icon("person", size * 0.6f).Anchored(Anchor.Center));
        Add(_picture = Kit.Avatar(size));
    }

    /// <summary>The name as the player typed it, still to be made safe for a label.</summary>
    public static string NameOf(BaseGameClient client) =>
        string.IsNullOrEmpty(client.PlayersName) ? TranslateUtil.Translate("guest", ignoreRTL: true) : client.PlayersName;

    public void Show(BaseGameClient client)
    {
        if (client.PlayersImageURL == _address)
            return;

        _address = client.PlayersImageURL;
        _guest.Active = string.IsNullOrEmpty(_address);
        _picture.Active = !_guest.Active;
        ImageURLLoader.LoadImage(_address, _picture);
    }
}
