namespace Velmoran.Protocol.Rooms;

/// <summary>The properties of a room or a player, or a change to them, in which a null value deletes its key.</summary>
public sealed class PropertyTable : Dictionary<string, string?>
{
    public PropertyTable()
    {
    }

    public PropertyTable(IEnumerable<KeyValuePair<string, string?>> entries)
        : base(entries)
    {
    }

    public void Merge(PropertyTable changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
            {
                Remove(key);
            }
            else
            {
                this[key] = value;
            }
        }
    }

    /// <summary>A copy that holds only the keys that have a value.</summary>
    public PropertyTable WithoutNulls()
    {
        var copy = new PropertyTable();
        copy.EnsureCapacity(Count);
        copy.Merge(this);
        return copy;
    }

    /// <summary>The length of all keys and values together.</summary>
    public int CountCharacters()
    {
        var characters = 0;
        foreach (var (key, value) in this)
        {
            characters += key.Length + (value?.Length ?? 0);
        }

        return characters;
    }
}
