using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoran.Server.Realtime;

/// <summary>
/// One event on its way to one client, which lets go of the event once it is written. A hub's stream keeps what it sent last
/// until it sends the next; were that the event, every room's last table would outlive a collection or two.
/// </summary>
internal sealed class Delivery<TEvent>(TEvent news)
    where TEvent : class
{
    private TEvent? _news = news;

    /// <summary>The event, which only the first caller gets.</summary>
    public TEvent? Take() => Interlocked.Exchange(ref _news, null);
}

/// <summary>Writes a delivery as its event alone, so that the client reads what it would have read without it.</summary>
internal sealed class DeliveryConverter<TEvent> : JsonConverter<Delivery<TEvent>>
    where TEvent : class
{
    public override Delivery<TEvent> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Deliveries are only written.");

    public override void Write(Utf8JsonWriter writer, Delivery<TEvent> value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Take(), options);
}
