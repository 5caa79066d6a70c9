namespace Velmoran.Game.Economy;

/// <summary>A source of ads that fills one of the ads master's slots.</summary>
public interface IAdProvider
{
    event Action? EInited;

    event Action? EFailedToLoadAd;

    /// <summary>The player has watched an ad to its end.</summary>
    event Action? EFinishedAd;

    /// <summary>Whether it wants <see cref="LoadAd"/> to be called now.</summary>
    bool AdShouldLoad { get; }

    bool CanShowAd { get; }

    bool AdPlaying { get; }

    void Init();

    void LoadAd(string adUnitID, int retryCount);

    void ShowAd();
}
