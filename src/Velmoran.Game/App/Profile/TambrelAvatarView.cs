namespace Velmoran.Game.App;

/// <summary>The avatar screen for younger players, which has no social picture.</summary>
public sealed class TambrelAvatarView : AvatarView;
