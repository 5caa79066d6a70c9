namespace Velmoran.Server;

/// <summary>The version of the shop's catalogue, which anyone may read.</summary>
internal sealed class ShopVersionDocument(OperatorFiles files) : DocumentKind("Shop/ShopVersion")
{
    public override FieldMap Get(Call call, string[] ids) =>
        new() { ["v"] = call.VersionOf(ShopCatalogue.FileName, files.Read<ShopCatalogue>()) };
}
