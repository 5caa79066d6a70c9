/*
 * Fetches the pictures of a bundle, stores them as files and hands them to the view.
 * DownloadAdImages fetches what is missing and shows what it has, while LoadAllAdImagesFromFolder
 * uses only files already on the device. Both pass each picture through
 * ProcessImageAndAddToLocalAdsView and finish with BundleLoaded. File and image work runs on a
 * background task while the coroutine waits.
 */
using System.Collections;

namespace Velmoran.Game.Economy;

// From the server to the folder, and from the folder to the view.
public abstract partial class BaseLocalAdProvider
{
    private const int MaxPixels = 2560 * 1600;
    private const float SecondsBetweenPictures = 0.5f;

    private static readonly WebLimits PictureLimits = new() { MaxBytes = 4 * 1024 * 1024, Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>Decoding and encoding a large picture would cost the window several frames.</summary>
    private static Wait InBackground(Action work)
    {
        // Set on failure as well, so the waiting coroutine always goes on once the task ends.
        // Callers learn of a failure from what is missing: no file, or a picture that is still
        // null.
        bool isDone = false;
        Runtime.Current.Track(Task.Run(work), task =>
        {
            isDone = true;
            if (task.Exception is { } failure)
                Log.Warning("House ads: " + failure.GetBaseException().Message);
        });
        return Wait.Until(() => isDone);
    }

    // Written aside and then moved, so that a start which is cut short leaves no half picture that counts as fetched.
    private static void SaveAsPng(byte[] download, string path)
    {
        // An undecodable download leaves no file, so TakeBundle finds it missing at the next start
        // and fetches it again.
        if (Sprite.Decode(download, MaxPixels) is not { } picture)
            return;

        new FileInfo(path).Directory?.Create();
        // The .part ending also keeps an unfinished file out of PicturesInFolder, which accepts
        // only picture endings.
        File.WriteAllBytes(path + ".part", picture.EncodePng());
        File.Move(path + ".part", path, overwrite: true);
    }

    private IEnumerator LoadAllAdImagesFromFolder()
    {
        foreach (var (index, path) in PicturesInFolder().Index())
        {
            // The pause falls between pictures only: three of them cost two waits, one second in
            // all.
            if (index > 0)
                yield return Wait.Seconds(SecondsBetweenPictures);
            yield return ProcessImageAndAddToLocalAdsView(path);
        }

        BundleLoaded();
    }

    private IEnumerator DownloadAdImages(List<ImageRequest> queue)
    {
        foreach (var (path, url) in queue)
        {
            if (!File.Exists(path))
                yield return LoadAndSaveImageToPath(path, url);
            if (File.Exists(path))
                yield return ProcessImageAndAddToLocalAdsView(path);
        }

        BundleLoaded();
    }

    private static IEnumerator LoadAndSaveImageToPath(string path, string url)
    {
        var request = Web.Get(url, PictureLimits);
        yield return request;
        if (request.Succeeded)
            yield return InBackground(() => SaveAsPng(request.Bytes, path));
    }

    private IEnumerator ProcessImageAndAddToLocalAdsView(string path)
    {
        Sprite? picture = null;
        yield return InBackground(() => picture = Sprite.Decode(File.ReadAllBytes(path), MaxPixels, Path.GetFileName(path)));
        if (picture is null)
            yield break;

        view.AddImage(new(path, picture, HasButton: picture.Name.Contains("withButton", StringComparison.Ordinal)));
        // Set with the first picture, so an ad can be shown while the rest of the bundle is still
        // loading.
        CanShowAd = true;
    }

    private void BundleLoaded()
    {
        // The view comes first, as it picks its starting ad from the pictures it now holds, before
        // listeners hear that the provider is ready.
        view.Init();
        EInited?.Invoke();
    }
}
