namespace Velmoran.Game.Foundation;

public static partial class Theme
{
    /// <summary>The digits of a room code as it is typed.</summary>
    public const float RoomCodeFieldSize = 84;
}
