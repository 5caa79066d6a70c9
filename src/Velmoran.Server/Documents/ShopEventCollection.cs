using System.Text.Json;

namespace Velmoran.Server;

/// <summary>The purchases in a store, to which a player adds their own.</summary>
internal sealed class ShopEventCollection() : DocumentKind("Shop/Events/*")
{
    private const int MaxTextLength = 512;

    private static readonly string[] Numbers = ["CoinsPreBuy", "CoinsPostBuy"];
    private static readonly string[] Texts =
        ["BundleId", "Description", "Device", "GameVersion", "PurchaseType", "Price", "Store", "UserId"];

    // A purchase is sent again when its answer was lost; its id tells the second sending from another purchase.
    private const string EventId = "EventId";
    private const int MaxEventIdLength = 64;

    public override void Add(Call call, string[] ids, FieldMap fields)
    {
        var player = call.Writable(fields.Text("UserId"));
        fields.AllowOnly([.. Numbers, .. Texts, EventId]);
        FieldMap purchase = [];
        string id = fields.OptionalText(EventId, MaxEventIdLength);
        if (!id.All(char.IsAsciiHexDigit))
            throw Refusal.Invalid($"\"{EventId}\" is hexadecimal.");
        if (id.Length > 0)
        {
            purchase[EventId] = id;
            string sent = JsonSerializer.Serialize(purchase)[1..^1];
            if (call.Tables.ShopEvents.Any(known => known.PlayerId == player.Id && known.Json.Contains(sent)))
                return;
        }

        foreach (string key in Numbers)
            purchase[key] = fields.Int(key);
        foreach (string key in Texts)
            purchase[key] = fields.OptionalText(key, MaxTextLength);

        string json = JsonSerializer.Serialize(purchase);
        call.Tables.ShopEvents.Add(new ShopEvent { PlayerId = player.Id, Store = ids[0], Json = json, ReceivedAt = call.Now });
    }
}
