using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>Shows the house ads in turn, each over the whole window until the player closes it.</summary>
public sealed class HouseAdView : BaseLocalAdsView
{
    private readonly List<AdObject> _ads = [];
    private int _next;

    public Picture AdPicture { get; set; } = null!;
    public Button LearnMoreButton { get; set; } = null!;

    public override void AddImage(AdObject ad) => _ads.Add(ad);

    /// <summary>Begins the round anywhere, or a player who plays one game a day would only ever see the first.</summary>
    public override void Init() => _next = _ads.Count > 0 ? Rng.Range(0, _ads.Count) : 0;

    public override void ShowAd()
    {
        if (_ads.Count == 0)
        {
            CloseAd();
            return;
        }

        var ad = _ads[_next++ % _ads.Count];
        AdPicture.Sprite = ad.AdImage;
        AdPicture.AspectRatio = ad.AdImage is { Size: var size } ? size.X / size.Y : 0;
        LearnMoreButton.Active = ad.HasButton;
        Node.Active = true;
    }

    public override void CloseAd()
    {
        Node.Active = false;
        base.CloseAd();
    }

    public static void LearnMorePressed() => Device.OpenAddress(BaseGameSettings.Instance.ActiveBuildStoreURL);
}
