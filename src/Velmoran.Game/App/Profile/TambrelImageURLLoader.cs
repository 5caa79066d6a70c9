using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The image loader for younger players, which cuts a rounded picture to a circle within its edges.</summary>
public sealed class TambrelImageURLLoader : ImageURLLoader
{
    private const float RadiusShare = 0.42f;

    protected override Sprite FinalizeSprite(Sprite texture, bool rounded) =>
        rounded ? texture.CutToSquare(RadiusShare, marginShare: 0.5f - RadiusShare) : texture;
}
