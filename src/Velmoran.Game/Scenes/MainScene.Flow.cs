/*
 * Adds the flow master with the outcome of the launch link, then connects the login components to
 * the database master.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddFlow()
    {
        Service(new AppTrackingTransparencyManager());
        Service(new VelmFlowMaster
        {
            OpenedLink = options.Link,
            IsOpenedLinkServerSilent = options.SilentLinkServer is not null,
            ReopenOnServer = (server, link) => Launcher.Reopen(options, server, link),
        });
        // Collects what hangs below the root at this moment, so a login component added later is
        // not included.
        Find<DatabaseMaster>().LoginRequestors.AddRange(_root.ComponentsBelow<LoginerBase>());
    }
}
