using Velmoran.Protocol;

namespace Velmoran.Game.Economy;

/// <summary>The record of a completed purchase.</summary>
public sealed record BaseShopEvent(
    string BundleId, int CoinsPreBuy, int CoinsPostBuy, string Description, string Device, string GameVersion,
    string PurchaseType, string Price, string Store, string UserId)
{
    /// <summary>Made once for each purchase, so that the server keeps one record of it however often it is sent.</summary>
    public string EventId { get; init; } = Guid.NewGuid().ToString("N");

    public Dictionary<string, BackendValue> ToKeyValDict() => new()
    {
        ["EventId"] = EventId,
        ["BundleId"] = BundleId,
        ["CoinsPreBuy"] = CoinsPreBuy,
        ["CoinsPostBuy"] = CoinsPostBuy,
        ["Description"] = Description,
        ["Device"] = Device,
        ["GameVersion"] = GameVersion,
        ["PurchaseType"] = PurchaseType,
        ["Price"] = Price,
        ["Store"] = Store,
        ["UserId"] = UserId,
    };
}
