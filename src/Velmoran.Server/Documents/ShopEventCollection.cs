using System.Text.Json;

namespace Velmoran.Server;

/// <summary>The purchases in a store, to which a player adds their own.</summary>
internal sealed class ShopEventCollection() : DocumentKind("Shop/Events/*")
{
    private const int MaxTextLength = 512;

    private static readonly string[] Numbers = ["CoinsPreBuy", "CoinsPostBuy"];
    private static readonly string[] Texts =
        ["BundleId", "Description", "Device", "GameVersion", "PurchaseType", "Price", "Store", "UserId"];

    public override void Add(Call call, string[] ids, FieldMap fields)
    {
        var player = call.Writable(fields.Text("UserId"));
        fields.AllowOnly([.. Numbers, .. Texts]);
        FieldMap purchase = [];
        foreach (string key in Numbers)
            purchase[key] = fields.Int(key);
        foreach (string key in Texts)
            purchase[key] = fields.OptionalText(key, MaxTextLength);

        string json = JsonSerializer.Serialize(purchase);
        call.Tables.ShopEvents.Add(new ShopEvent { PlayerId = player.Id, Store = ids[0], Json = json, ReceivedAt = call.Now });
    }
}
