using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoran.Protocol;

/// <summary>
/// A value of a request or a document: null (the default), a flag, a number, a text, a list, a map, a timestamp or an increment.
/// Values convert to it implicitly; each <c>As…</c> property answers null when the value is of another kind.
/// </summary>
[JsonConverter(typeof(BackendValueConverter))]
public readonly record struct BackendValue
{
    private readonly object? _value;

    private BackendValue(object? value) => _value = value;

    public static BackendValue Null => default;

    public bool IsNull => _value is null;

    public bool? AsBool => _value as bool?;

    /// <summary>Any whole number, also one that was given as a float.</summary>
    public long? AsLong => _value switch
    {
        long integer => integer,
        double real when double.IsInteger(real) && Math.Abs(real) < long.MaxValue => (long)real,
        _ => null,
    };

    /// <summary>A whole number that fits 32 bits.</summary>
    public int? AsInt => AsLong is >= int.MinValue and <= int.MaxValue and long integer ? (int)integer : null;

    /// <summary>Any number, whole or not.</summary>
    public double? AsDouble => _value is long integer ? integer : _value as double?;

    public string? AsText => _value as string;

    public IReadOnlyList<BackendValue>? AsList => _value as IReadOnlyList<BackendValue>;

    public Dictionary<string, BackendValue>? AsMap => _value as Dictionary<string, BackendValue>;

    public DateTimeOffset? AsTimestamp => _value as DateTimeOffset?;

    public DatabaseIncrement? AsIncrement => _value as DatabaseIncrement;

    internal object? Content => _value;

    public static implicit operator BackendValue(bool value) => new(value);

    public static implicit operator BackendValue(int value) => new((long)value);

    public static implicit operator BackendValue(long value) => new(value);

    public static implicit operator BackendValue(float value) => new((double)value);

    public static implicit operator BackendValue(double value) => new(value);

    public static implicit operator BackendValue(string? value) => new(value);

    public static implicit operator BackendValue(DateTimeOffset value) => new(value);

    public static implicit operator BackendValue(DatabaseIncrement? value) => new(value);

    public static implicit operator BackendValue(Dictionary<string, BackendValue>? value) => new(value);

    public static implicit operator BackendValue(List<BackendValue>? value) => new(value);

    public static implicit operator BackendValue(BackendValue[]? value) => new(value);

    public static implicit operator BackendValue(string[]? value) => new(value?.Select(text => (BackendValue)text).ToArray());

    public override string ToString() => AsText ?? JsonSerializer.Serialize(this);
}
