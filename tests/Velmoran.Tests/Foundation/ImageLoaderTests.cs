/*
 * Runs the picture loader against a small web server on the local machine that records each
 * request. The server starts in InitializeAsync, after the constructor has built the loader, and
 * only then is its address added to the allowed picture hosts. Tests call Load, let the headless
 * app run for a while and compare the picture's sprite, tint and children with the requests that
 * arrived. Serve decides by the last part of the address what kind of answer comes back.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Velmoran.Game.Foundation;

namespace Velmoran.Tests.Foundation;

public sealed class ImageLoaderTests : IAsyncLifetime, IDisposable
{
    private readonly Headless _app = new();
    private readonly BaseGameSettings _settings = Edition.Install();
    /// <summary>
    /// Requests are handled on the server's threads while the test reads on its own, hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _requests = [];
    private readonly ImageURLLoader _loader;
    private readonly WebApplication _host;

    public ImageLoaderTests()
    {
        _loader = _app.Add(new ImageURLLoader { NonHumanPlayerInfoGeneratorRef = new NonHumanPlayerInfoGenerator() });
        _loader.Init();

        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free one, so test runs do not collide. The real port is
        // known only once the server has started, so Host must not be read earlier.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _host = builder.Build();
        _host.MapGet("/{name}", Serve);
    }

    private Uri Host => new(_host.Urls.Single());

    // The same listener under a name that is not among the picture hosts.
    private string Stranger => $"http://localhost:{Host.Port}";

    public async Task InitializeAsync()
    {
        await _host.StartAsync();
        _settings.PictureHosts.Add(Host.Authority);
    }

    public Task DisposeAsync() => _host.DisposeAsync().AsTask();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void EveryAvatarIsBundledAndShowsAtOnce()
    {
        // No step is run between loading and checking, so each sprite must be there at once. The
        // set drops duplicates, so 24 means 24 different pictures.
        var avatars = _loader.NonHumanPlayerInfoGeneratorRef.AllAvatarURLs.Select(address => Load(address).Sprite).ToHashSet();

        Assert.Equal(24, avatars.Count);
        Assert.DoesNotContain(_loader.UnsuccessfulLoadImage, avatars);
        Assert.All(avatars.Append(_loader.UnsuccessfulLoadImage), sprite => Assert.True(sprite?.Size.X > 0));
    }

    [Fact]
    public void TwoPicturesShareOneDownloadAndSpinMeanwhile()
    {
        Picture[] pictures = [Load($"{Host}photo"), Load($"{Host}photo")];

        _app.Step();
        // While the download runs, the picture itself is transparent and holds a single child, 60
        // wide inside a picture of 100.
        Assert.All(pictures, picture => Assert.Equal((0, 60), (picture.Tint.A, MathF.Round(((Widget)picture.Children.Single()).Size.X))));

        _app.Run(1);
        // The server sends 300 by 200, but the sprite must come out as a square of 200. The child
        // is gone, and a single request served both pictures.
        Assert.All(pictures, picture => Assert.Equal((new Vector2(200), 1, 0), (picture.Sprite?.Size, picture.Tint.A, picture.Children.Count)));
        Assert.Equal(["photo"], _requests);
    }

    /// <summary>
    /// In turn these are a 404, text instead of an image, an image of 2049 pixels a side, and a
    /// redirect to a host that is not listed.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    [InlineData("huge")]
    [InlineData("redirect")]
    public void ABadAnswerShowsTheFailurePictureAndIsNotAskedForAgain(string name)
    {
        var picture = Load($"{Host}{name}");
        _app.Run(0.2);

        Assert.Same(_loader.UnsuccessfulLoadImage, picture.Sprite);
        // The second load gets the failure picture without a further run, so the failure is
        // remembered. Had the redirect been followed, "photo" would stand in the queue as well.
        Assert.Same(_loader.UnsuccessfulLoadImage, Load($"{Host}{name}").Sprite);
        Assert.Equal([name], _requests);
    }

    [Fact]
    public void AHostilePlayersAddressIsNeverRequested()
    {
        // The second address carries the allowed host only as user information before the @, while
        // the host it really names is localhost. The last one tries to climb out of the avatar
        // folder.
        string[] addresses = [$"{Stranger}/photo", $"http://{Host.Authority}@localhost:{Host.Port}/photo", "file:///etc/passwd", "avatar:../coin"];

        var pictures = Array.ConvertAll(addresses, Load);
        _app.Run(0.2);

        Assert.All(pictures, picture => Assert.Same(_loader.UnsuccessfulLoadImage, picture.Sprite));
        Assert.Empty(_requests);
    }

    [Fact]
    public void ASlowAnswerDoesNotReplaceALaterPicture()
    {
        var picture = Load($"{Host}photo");
        // The step lets the download begin. The bundled avatar then replaces it at once, and the
        // photo that arrives during the following second must be dropped.
        _app.Step();

        ImageURLLoader.LoadImage("avatar:f03", picture);
        Assert.Empty(picture.Children);
        _app.Run(1);

        Assert.Equal(("avatars/f03", 1), (picture.Sprite?.Name, picture.Tint.A));
    }

    private static Picture Load(string address)
    {
        var picture = new Picture().Sized(100, 100);
        Screen.Current.Add(picture);
        ImageURLLoader.LoadImage(address, picture);
        return picture;
    }

    private static IResult BlankPng(int width, int height) =>
        Results.Bytes(Sprite.Painted("blank", new Vector2(width, height), _ => { }).EncodePng());

    private IResult Serve(string name)
    {
        _requests.Enqueue(name);
        return name switch
        {
            "photo" => BlankPng(300, 200),
            "huge" => BlankPng(2049, 2049),
            "garbage" => Results.Text("not a picture"),
            "redirect" => Results.Redirect($"{Stranger}/photo"),
            _ => Results.NotFound(),
        };
    }
}
