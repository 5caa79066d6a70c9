using Velmoran.Online;

namespace Velmoran.Harness;

/// <summary>
/// Holds an app's fast clock at the end of each frame until the room server has dealt with that frame, so that a round trip takes
/// a frame of game time however busy the machine is. Add one to each app that plays online, and move the server's clock along.
/// </summary>
public sealed class RoomLockstep(RoomClient client) : Component
{
    protected override void OnEndOfFrame() => Runtime.Current.Track(client.CatchUpAsync());
}
