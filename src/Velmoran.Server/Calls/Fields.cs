namespace Velmoran.Server;

/// <summary>
/// Reads the fields of a request or a written document, and refuses one that is missing, mistyped or out of bounds.
/// </summary>
internal static class Fields
{
    private const int DefaultMaxLength = 128;

    /// <summary>A text that is not empty.</summary>
    public static string Text(this FieldMap fields, string key, int maxLength = DefaultMaxLength) =>
        fields.OptionalText(key, maxLength) is { Length: > 0 } text ? text : throw Refusal.Invalid($"\"{key}\" is missing.");

    /// <summary>A text, which is empty when the field is missing or null.</summary>
    public static string OptionalText(this FieldMap fields, string key, int maxLength = DefaultMaxLength) =>
        fields.GetValueOrDefault(key) switch
        {
            { IsNull: true } => "",
            { AsText: { } text } when text.Length <= maxLength => text,
            _ => throw Refusal.Invalid($"\"{key}\" must be a text of at most {maxLength} characters."),
        };

    /// <summary>A name that other players are shown, empty when the field is missing or null.</summary>
    public static string PlayerName(this FieldMap fields, string key) =>
        fields.OptionalText(key, PlayerLimits.MaxNameLength) is var name && PlayerLimits.IsName(name)
            ? name
            : throw Refusal.Invalid($"\"{key}\" must be a name of characters that can be seen, not of spaces alone.");

    /// <summary>The address of a picture that other players are shown, empty when the field is missing or null.</summary>
    public static string PlayerPicture(this FieldMap fields, string key) =>
        fields.OptionalText(key, PlayerLimits.MaxPictureLength) is var picture && PlayerLimits.IsPicture(picture)
            ? picture
            : throw Refusal.Invalid($"\"{key}\" must be one of the game's own pictures or an http or https address.");

    public static List<string> Texts(this FieldMap fields, string key, int maxCount) =>
        fields.GetValueOrDefault(key).AsList is { } list && list.Count <= maxCount
            && list.All(item => item.AsText is { Length: > 0 and <= DefaultMaxLength })
            ? [.. list.Select(item => item.ToString())]
            : throw Refusal.Invalid($"\"{key}\" must be a list of at most {maxCount} texts.");

    public static int Int(this FieldMap fields, string key, int min = 0, int max = int.MaxValue) =>
        fields.GetValueOrDefault(key).AsInt is int number && number >= min && number <= max
            ? number
            : throw Refusal.Invalid($"\"{key}\" must be a whole number from {min} to {max}.");

    public static bool Flag(this FieldMap fields, string key) =>
        fields.GetValueOrDefault(key).AsBool ?? throw Refusal.Invalid($"\"{key}\" must be true or false.");

    public static void AllowOnly(this FieldMap fields, IEnumerable<string> keys)
    {
        if (fields.Keys.Except(keys).FirstOrDefault() is { } unknown)
            throw Refusal.Invalid($"This document has no field \"{Shown(unknown)}\".");
    }

    // A field's name is no secret, but it may be of any length.
    private static string Shown(string key) => key.Length <= DefaultMaxLength ? key : $"{key[..DefaultMaxLength]}…";
}
