using System.Text.Json;

namespace Velmoran.Server;

/// <summary>The purchases in a store, to which a player adds their own.</summary>
internal sealed class ShopEventCollection(Throttle throttle) : DocumentKind("Shop/Events/*")
{
    /// <summary>In a day, of one player. Far more purchases than anyone makes, and a bound on what a stranger can store.</summary>
    public const int MaxPerDay = 50;

    /// <summary>Of one address, whose players may be any number of new accounts.</summary>
    private const int PerAddressPerMinute = 10;

    private const int MaxTextLength = 256;
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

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

        throttle.Spend("purchase report", call.Address, PerAddressPerMinute);
        var since = call.Now - Day;
        var lastDay = call.Tables.ShopEvents.Where(shopEvent => shopEvent.PlayerId == player.Id && shopEvent.ReceivedAt > since);
        if (lastDay.Count() >= MaxPerDay)
        {
            throw Refusal.Throttled(
                $"A player reports at most {MaxPerDay} purchases a day.", lastDay.Min(shopEvent => shopEvent.ReceivedAt) - since);
        }

        string json = JsonSerializer.Serialize(purchase);
        call.Tables.ShopEvents.Add(new ShopEvent { PlayerId = player.Id, Store = ids[0], Json = json, ReceivedAt = call.Now });
    }
}
