namespace Velmoran.Gallery;

internal sealed class BootShots : IShots
{
    public IEnumerable<Shot> All => [new("loading", _ => { }) { FromLaunch = true, Settle = 0.3 }];
}
