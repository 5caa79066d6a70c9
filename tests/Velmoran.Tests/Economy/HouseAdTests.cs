/*
 * Runs whole apps against house-ad lists and checks what LocalInterstitialAdProvider fetches,
 * writes to the device's data folder and hands to its view. Most tests swap the web handler for
 * AdSite, which lists chosen addresses and counts picture requests; the handler goes in when the
 * scene loads, so that it answers the start-up requests. Starts that share a HeadlessDevice share
 * its files, which is how a stored bundle is told from a fetched one.
 */
using System.Net;
using System.Net.Http.Json;
using System.Numerics;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using Velmoran.Protocol;

namespace Velmoran.Tests.Economy;

public sealed class HouseAdTests : EconomyTest
{
    [Theory]
    [InlineData("DE", "eng")]
    [InlineData("IL", "heb")]
    public void AFreshBundleReplacesOurOldFoldersAndNoOthers(string country, string language)
    {
        Server.SetOperatorFile("settings.json", $$"""{ "DefaultCountry": "{{country}}" }""");
        var device = Own(new HeadlessDevice());
        // Each name misses the pattern v_number_language in one way: text before it, text after
        // it, or no number. They stand in sorted order because the last assertion compares them
        // with a sorted list.
        string[] foreign = ["my_7_v_3_eng", "v_11_heb_saved", "v_x_eng"];
        foreach (string name in foreign.Concat(["v_11_heb", "v_12_eng"]))
            Directory.CreateDirectory(Path.Combine(device.DataFolder, name));

        var provider = Start(device).Get<LocalInterstitialAdProvider>();

        Assert.Equal($"v_{provider.AdBundleVersion}_{language}", Path.GetFileName(provider.AdsPath));
        Assert.Equal(3, Directory.GetFiles(provider.AdsPath).Length);
        var others = Directory.GetDirectories(device.DataFolder).Except([provider.AdsPath]);
        Assert.Equal(foreign, others.Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ALaterStartShowsTheStoredBundleWithoutFetchingItAndEvenWithoutTheServer()
    {
        // The device is owned by the test and outlives each app, so the second start finds the
        // files of the first.
        var device = Own(new HeadlessDevice());
        var site = new AdSite("http://ads.test/promo_9999999x9999999px_withButton.jpg");
        Start(device, _ => Web.UseHandler(site)).Dispose();

        var again = Start(device, _ => Web.UseHandler(site));
        again.Flow.StartDefaultFreeGame();
        again.ClickWhenReady(nameof(HouseAdView.LearnMoreButton));
        // One picture request over both starts means that the second showed the stored file.
        Assert.Equal((1, 1), (site.PictureRequests, device.OpenedAddresses.Count));
        again.Dispose();

        Server.Stop();
        var offline = Start(device);
        var provider = offline.Get<LocalInterstitialAdProvider>();
        offline.RunUntil(() => provider.CanShowAd, within: 35);
        // The log is read from the device rather than from one app, so a retry in either earlier
        // start would raise the count above 3.
        Assert.Equal(3, device.Log.Count(entry => entry.Message.StartsWith("Wunk Ad Server retrying")));
    }

    [Fact]
    public void OnlyASaneAddressOfASanePictureIsWritten()
    {
        // The first seven entries must be refused before any request. The huge picture, the text
        // and the good picture are fetched, which makes the 3 requests below, but only the last
        // may be stored.
        var site = new AdSite(
            "http://ads.test/a/../up.png",
            "http://ads.test/%2e%2e%2fup.png",
            @"http://ads.test/a\..\up.png",
            "http://ads.test/a%2fb.png",
            "http://ads.test/script.sh",
            "file:///etc/picture.png",
            null,
            "http://ads.test/huge.png",
            "http://ads.test/text.png",
            "http://ads.test/good.png");
        var app = Start(beforeStartUp: _ => Web.UseHandler(site));

        // The whole data folder is searched, so a picture that climbed out of its bundle folder is
        // found too. Contains rather than a match at the end also catches a .png name with
        // something after it.
        var written = Directory.GetFiles(app.Device.DataFolder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(app.Device.DataFolder, path))
            .Where(path => path.Contains(".png") || path.StartsWith("v_"));
        Assert.Equal([Path.Combine("v_12_eng", "good.png")], written);
        Assert.Equal(3, site.PictureRequests);
    }

    [Fact]
    public void TheViewIsSetUpAfterTheLastPictureWhetherItWasFetchedOrStored()
    {
        var site = new AdSite("http://ads.test/one.png", "http://ads.test/two.png");
        var app = Start(beforeStartUp: _ => Web.UseHandler(site));
        // Start has already stored version 12. The higher number makes the first pass fetch both
        // pictures, and the second pass then finds version 13 on the device and fetches none.
        site.Version = 13;

        foreach (int fetched in new[] { 2, 0 })
        {
            int requestsBefore = site.PictureRequests;
            var view = app.Add(new ListeningView());
            var provider = app.Add(new LocalInterstitialAdProvider(app.Get<BaseLocalStorage>(), view));
            provider.EInited += () => view.Heard.Add("inited");
            provider.Init();
            app.Run(5);

            Assert.Equal(fetched, site.PictureRequests - requestsBefore);
            // Pictures may arrive in any order, so they are sorted; only the last two entries have
            // a fixed place.
            Assert.Equal(["one.png", "two.png"], view.Heard[..^2].Order());
            Assert.Equal(["set up", "inited"], view.Heard[^2..]);
        }
    }

    /// <summary>Answers the game's web requests as an ad server that lists the given addresses.</summary>
    private sealed class AdSite(params string?[] addresses) : HttpMessageHandler
    {
        public int PictureRequests { get; private set; }

        public int Version { get; set; } = 12;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The list is matched by path on any host, so that arm must come before the one for
            // ads.test. Plain serializer options keep the names AdURLs and Version as written,
            // where the web defaults of JsonContent would turn them into camel case.
            HttpContent? content = request.RequestUri switch
            {
                { AbsolutePath: ServerRoutes.HouseAds } =>
                    JsonContent.Create(new { AdURLs = addresses, Version }, options: new()),
                { Host: "ads.test" } picture => new ByteArrayContent(Picture(picture.AbsolutePath)),
                _ => null,
            };
            var status = content is null ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status) { Content = content });
        }

        private byte[] Picture(string path)
        {
            // Counts each request for a picture, also one answered with text, but not requests for
            // the list.
            PictureRequests++;
            var pixels = new Vector2(path == "/huge.png" ? 2100 : 64);
            return path == "/text.png" ? "not a picture"u8.ToArray() : Sprite.Load("coin").EncodePng(pixels);
        }
    }

    /// <summary>Notes what its provider hands it, in order.</summary>
    private sealed class ListeningView : BaseLocalAdsView
    {
        public List<string> Heard { get; } = [];

        public override void AddImage(AdObject ad) => Heard.Add(Path.GetFileName(ad.ImageURL));

        public override void ShowAd()
        {
        }

        public override void Init() => Heard.Add("set up");
    }
}
