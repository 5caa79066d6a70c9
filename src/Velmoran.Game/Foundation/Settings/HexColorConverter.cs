/*
 * Converts colours for the options with which Edition reads each configured value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoran.Game.Foundation;

/// <summary>Lets an edition's data write colours as "#rrggbb".</summary>
internal sealed class HexColorConverter : JsonConverter<Color>
{
    /// <summary>
    /// Edition.Assign catches this JsonException and rethrows it as an EditionException that names
    /// the field.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color) ? color : throw new JsonException("A colour is written as #rrggbb.");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
