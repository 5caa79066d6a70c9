namespace Velmoran.Game.Economy;

/// <summary>The screen that shows the house ads which their provider hands it.</summary>
public abstract class BaseLocalAdsView : Component
{
    public event Action? EClosed;

    public abstract void AddImage(AdObject ad);

    public abstract void ShowAd();

    /// <summary>Called after the last picture of a bundle.</summary>
    public virtual void Init()
    {
    }

    public virtual void CloseAd() => EClosed?.Invoke();

    /// <summary>One house ad.</summary>
    /// <param name="ImageURL">The picture's file.</param>
    /// <param name="AdImage">The picture.</param>
    /// <param name="HasButton">Whether the ad leads somewhere.</param>
    /// <param name="IsInGameAd">Whether it is meant for the table.</param>
    public sealed record AdObject(string ImageURL, Sprite? AdImage, bool HasButton, bool IsInGameAd = false)
    {
        public override string ToString() =>
            $"ImageUrl: {ImageURL}, AdImage is null: {AdImage is null}, HasButton: {HasButton}, IsInGameAd: {IsInGameAd}";
    }
}
