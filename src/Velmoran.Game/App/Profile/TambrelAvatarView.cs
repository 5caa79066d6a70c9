namespace Velmoran.Game.App;

/// <summary>The avatar screen for younger players, which has no social picture.</summary>
public sealed class TambrelAvatarView : AvatarView
{
    // This edition's menu leaves the screen without a word, and the strip already shows the choice.
    protected override void OnDisabled() => ApplyButton();
}
