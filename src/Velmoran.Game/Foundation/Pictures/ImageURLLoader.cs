using System.Collections;
using System.Runtime.CompilerServices;

namespace Velmoran.Game.Foundation;

/// <summary>Fills pictures from addresses, fetching each address at most once in a run.</summary>
/// <remarks>
/// Addresses come from other players, so only the bundled avatars and the edition's picture hosts are honoured; anything else
/// shows the failure picture and is never requested.
/// </remarks>
public partial class ImageURLLoader : Component
{
    public const string FACEBOOK_IMAGE_KEY = "facebook";

    private const string AvatarScheme = Velmoran.Protocol.PlayerLimits.BundledPicturePrefix;
    private const int MaxBytes = 2 * 1024 * 1024;
    private const int MaxPixels = 2048 * 2048;
    private const float CacheCheckSeconds = 0.5f;

    private static readonly AppLocal<ImageURLLoader> Current = new();

    private readonly Dictionary<string, Sprite> _cache = [];
    private readonly HashSet<string> _downloading = [];
    private readonly ConditionalWeakTable<Picture, ImageRequest> _latestRequests = [];

    public NonHumanPlayerInfoGenerator NonHumanPlayerInfoGeneratorRef { get; set; } = null!;

    public Sprite UnsuccessfulLoadImage { get; set; } = Sprite.Load("picture-failed");

    public Sprite? PreloadedFacebookImage { get; set; }

    /// <summary>The corner radius of a rounded picture, as a share of its side.</summary>
    public float RoundedEdgeCutoffRadius { get; set; } = 0.5f;

    /// <summary>The bundled avatars, in the order of the generator's addresses.</summary>
    public Sprite[] PreloadedAvatars { get; private set; } = [];

    /// <summary>Fills a picture, at once if it can. An empty address leaves it as it is.</summary>
    public static void LoadImage(string? URL, Picture imageComponent, bool roundedImage = true)
    {
        if (!string.IsNullOrEmpty(URL))
            Current.Value.Load(new ImageRequest(URL, imageComponent, roundedImage));
    }

    public void Init()
    {
        Current.Value = this;
        string[] addresses = NonHumanPlayerInfoGeneratorRef.AllAvatarURLs;
        PreloadedAvatars = Array.ConvertAll(addresses, address => Sprite.Load($"avatars/{address[AvatarScheme.Length..]}"));
        foreach (var (address, avatar) in addresses.Zip(PreloadedAvatars))
            _cache[address] = avatar;
        if (PreloadedFacebookImage is not null)
            _cache[FACEBOOK_IMAGE_KEY] = PreloadedFacebookImage;
    }

    /// <summary>Completes a request from the cache; when it can't, shows the spinner and answers false.</summary>
    public bool FillImageRequestImmediate(ImageRequest request)
    {
        if (_cache.TryGetValue(request.URL, out var sprite))
        {
            CompleteRequest(request, sprite);
            return true;
        }

        if (MayFill(request))
            request.ShowSpinner();
        return false;
    }

    public void CompleteRequest(ImageRequest request, Sprite finalSprite)
    {
        request.RemoveSpinner();
        if (MayFill(request))
            (request.ImageComponent.Sprite, request.ImageComponent.Tint) = (finalSprite, Color.White);
    }

    protected virtual Sprite FinalizeSprite(Sprite texture, bool rounded) =>
        rounded ? texture.CutToSquare(RoundedEdgeCutoffRadius) : texture;

    private static Func<Uri, bool> PictureHostTest()
    {
        var hosts = BaseGameSettings.Instance.PictureHosts.ToHashSet(StringComparer.OrdinalIgnoreCase);
        return address => hosts.Contains(address.Authority);
    }

    // A seat or list row is reused: a slow answer for its previous player must not replace the picture of its present one.
    private bool MayFill(ImageRequest request) =>
        !request.ImageComponent.IsDestroyed
        && (!_latestRequests.TryGetValue(request.ImageComponent, out var latest) || latest == request);

    private void Load(ImageRequest request)
    {
        if (_latestRequests.TryGetValue(request.ImageComponent, out var superseded))
            superseded.RemoveSpinner();
        _latestRequests.AddOrUpdate(request.ImageComponent, request);

        if (_cache.TryGetValue(request.URL, out var sprite))
            CompleteRequest(request, sprite);
        else if (Web.TryParse(request.URL, out var address) && PictureHostTest()(address))
            StartRoutine(Request(request));
        else
            CompleteRequest(request, UnsuccessfulLoadImage);
    }

    private IEnumerator Request(ImageRequest request)
    {
        yield return null;
        while (!FillImageRequestImmediate(request))
            yield return _downloading.Add(request.URL) ? Download(request) : Wait.Seconds(CacheCheckSeconds);
    }

    // A failure is cached like a picture, so that a dead address costs one request.
    private IEnumerator Download(ImageRequest request)
    {
        var download = Web.Get(request.URL, new WebLimits { MaxBytes = MaxBytes, Allows = PictureHostTest() });
        yield return download;

        var texture = download.Succeeded ? Sprite.Decode(download.Bytes, MaxPixels, request.URL) : null;
        _cache[request.URL] = texture is null ? UnsuccessfulLoadImage : FinalizeSprite(texture, request.Rounded);
        _downloading.Remove(request.URL);
    }
}
