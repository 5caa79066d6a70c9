namespace Velmoran.Server;

/// <summary>A device's push token, which its owner writes and nobody reads.</summary>
internal sealed class PushTokenDocument() : DocumentKind("PushTokens/*")
{
    private const int MaxLength = 4096;

    public override void Set(Call call, string[] ids, FieldMap fields)
    {
        var player = call.Writable(ids[0]);
        fields.AllowOnly(["p"]);
        player.PushToken = fields.OptionalText("p", MaxLength);
    }
}
