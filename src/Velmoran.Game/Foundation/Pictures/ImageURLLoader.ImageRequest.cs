/*
 * Ties one address to the picture it should fill and owns the spinner in between, which the loader
 * asks for on a cache miss and removes when the request completes or a newer one supersedes it.
 */
namespace Velmoran.Game.Foundation;

public partial class ImageURLLoader
{
    /// <summary>One wish to see an address in a picture, with the spinner that shows while it is waited for.</summary>
    public sealed class ImageRequest(string url, Picture imageComponent, bool rounded)
    {
        private const float SpinnerShareOfHeight = 0.6f;
        private const float LargestSpinner = 150;

        public string URL => url;

        public Picture ImageComponent => imageComponent;

        public bool Rounded => rounded;

        public Widget? LoadingIcon { get; private set; }

        public override string ToString() => $"URL: {URL}, ImageComponent: {ImageComponent}";

        internal void ShowSpinner()
        {
            imageComponent.Tint = Color.Clear;
            // The loader comes back here on each unsuccessful cache check, so a second call must
            // not add another spinner.
            if (LoadingIcon is not null)
                return;

            // A picture 100 high gets a spinner of 60; from a height of 250 the cap of 150
            // applies.
            float side = Math.Min(SpinnerShareOfHeight * imageComponent.Size.Y, LargestSpinner);
            imageComponent.Add(LoadingIcon = Kit.Spinner(side).Floating(Anchor.Center));
        }

        internal void RemoveSpinner()
        {
            LoadingIcon?.Destroy();
            LoadingIcon = null;
        }
    }
}
