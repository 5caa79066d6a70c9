namespace Velmoran.Engine;

/// <summary>
/// A value that exists once in each running app. It stands where a mutable static field would, so that one process can run
/// several apps side by side.
/// </summary>
public sealed class AppLocal<T>(Func<T>? create = null)
{
    private readonly int _slot = Runtime.ReserveSlot();

    /// <summary>The current app's value: made on first use when there is a factory, else the default until it is set.</summary>
    public T Value
    {
        get => Cell.Value;
        set => Cell.Value = value;
    }

    private Holder Cell
    {
        get
        {
            var runtime = Runtime.Current;
            if (runtime.Slot(_slot) is Holder existing)
                return existing;

            // The factory may touch other slots and so move the table; look the slot up again afterwards.
            var made = new Holder { Value = create is null ? default! : create() };
            runtime.Slot(_slot) = made;
            return made;
        }
    }

    private sealed class Holder
    {
        public required T Value { get; set; }
    }
}
