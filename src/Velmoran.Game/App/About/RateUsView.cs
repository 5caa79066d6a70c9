using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using Velmoran.Game.Rooms;
using Velmoran.Protocol;
using static Velmoran.Game.Foundation.SoundMaster;

namespace Velmoran.Game.App;

/// <summary>Five stars to rate the game with, and the counters that decide when the player is asked to.</summary>
public sealed class RateUsView : Component, IRateUsCountdown
{
    public const string PLAYER_RATED_GAME_KEY = "PlayerRatedGameKey";
    public const string FINISHED_GAMES_NEEDED_UNTIL_RATE_US_KEY = "FinishedGamesNeedUntilRateUsKey";
    public const int Stars = 5;

    private const int NoStar = -1;
    private const int BestRatingForFeedback = 3;
    private const float FillSeconds = 1;

    private Tween? _fill;

    public BaseGameSettings GameSettingsRef { get; set; } = null!;
    public DatabaseMaster DatabaseMasterRef { get; set; } = null!;
    public BaseLocalStorage LocalStorageRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;

    /// <summary>The stars and the button that sends them.</summary>
    public Widget RatingContainer { get; set; } = null!;

    /// <summary>After the rating: the address of the page, for a player whose browser did not open.</summary>
    public Widget AddressContainer { get; set; } = null!;

    public Label AddressText { get; set; } = null!;

    /// <summary>The page that the rating was sent to, with its query.</summary>
    public string? SentAddress { get; private set; }

    /// <summary>In star order; the first child of each is its filled star.</summary>
    public List<Button> RateUsButtons { get; } = [];

    public bool PlayerRatedGame
    {
        get => LocalStorageRef.GetSetting(PLAYER_RATED_GAME_KEY, 0) == 1;
        set => LocalStorageRef.SetFlag(PLAYER_RATED_GAME_KEY, value);
    }

    public int FinishedGamesNeededUntilRateUs
    {
        get => LocalStorageRef.GetSetting(FINISHED_GAMES_NEEDED_UNTIL_RATE_US_KEY, GameSettingsRef.GamesPlayedUntilRateUsInitial);
        set => LocalStorageRef.SetSetting(FINISHED_GAMES_NEEDED_UNTIL_RATE_US_KEY, value);
    }

    /// <summary>The chosen star, counted from 0. Each has a sound of its own.</summary>
    public int Rating
    {
        get;
        private set
        {
            if (value != field && value != NoStar)
                PlaySound(SoundName.RateOneStars + value);
            field = value;
        }
    } = NoStar;

    private string RateBaseURL => GameSettingsRef.SiteURL + ServerRoutes.Feedback;

    public void ChooseRating(int index)
    {
        _fill?.Cancel();
        ShowRating(index);
    }

    public void HoverHandler(int index)
    {
        foreach (var (star, button) in RateUsButtons.Index())
            button.Children[0].Active = star <= index;
    }

    public void MouseExit() => HoverHandler(Rating);

    public void RateButton()
    {
        int rating = Rating + 1;
        if (rating <= 0)
            return;

        string address = rating > BestRatingForFeedback
            ? GameSettingsRef.ActiveBuildStoreURL
            : $"{RateBaseURL}?{GetRateBody(rating)}&r={rating}";
        Device.OpenAddress(address);
        PlayerRatedGame = true;
        BaseAnalyticsMaster.SendRateEvent(rating);
        ShowAddress(address);
    }

    public void CopyAddressPressed()
    {
        if (SentAddress is null)
            return;
        CopyToClipboardHelper.CopyToClipboard(SentAddress);
        PopupsRef.ShowNotification(TranslateUtil.Translate("addresscopied"));
    }

    public void Close() => PopupsRef.HidePopup(BasePopupView.PopupName.RateUsPrompt);

    protected override void OnEnabled()
    {
        ShowAddress(null);
        ChooseRating(NoStar);
        _fill = Tween.Value(Node, NoStar, Stars - 1, FillSeconds, reached => ShowRating((int)MathF.Floor(reached)));
    }

    protected override void OnDisabled() => _fill?.Cancel();

    private void ShowRating(int index) => HoverHandler(Rating = index);

    // Whether a browser opened is the system's secret, so the page's address stays in view until the player closes the popup.
    private void ShowAddress(string? address)
    {
        SentAddress = address;
        (RatingContainer.Active, AddressContainer.Active) = (address is null, address is not null);
        AddressText.Text = Web.TryParse(address ?? "", out var page) ? $"{page.Authority}{page.AbsolutePath}".TrimEnd('/') : "";
    }

    private string GetRateBody(int rating)
    {
        string verdict = $"User rated: {rating} {(rating == 1 ? "star" : "stars")}";
        var data = SupportData.Of(DatabaseMasterRef, verdict);
        data.ExtraData = verdict;
        return data.ToQuery();
    }
}
