using Velmoran.Protocol;

namespace Velmoran.Game.Economy;

/// <summary>The record of a completed purchase.</summary>
public sealed record BaseShopEvent(
    string BundleId, int CoinsPreBuy, int CoinsPostBuy, string Description, string Device, string GameVersion,
    string PurchaseType, string Price, string Store, string UserId)
{
    public Dictionary<string, BackendValue> ToKeyValDict() => new()
    {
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
