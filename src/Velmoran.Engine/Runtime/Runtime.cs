using Velmoran.Engine.UI;

namespace Velmoran.Engine;

/// <summary>One running app: its scene, clock, routines and services, stepped frame by frame on a single thread.</summary>
public sealed partial class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();
    private static int _slotCount;

    private object?[] _slots = new object?[64];

    /// <summary>Starts an empty app and makes it the current one.</summary>
    public Runtime(IDevice device, TimeProvider time, int seed)
    {
        Device = device;
        TimeProvider = time;
        Random = new Random(seed);
        MakeCurrent();
        Preferences = new Preferences(Path.Combine(device.DataFolder, "preferences.json"));
        Screen = new Screen();
        Screen.BecomeRoot(this);
        Input = new Input(Screen, device);
    }

    /// <summary>Carries a crash key and its new value.</summary>
    public event Action<string, string>? ECrashKeySet;

    /// <summary>A scene is in place, and none of its components has started yet.</summary>
    public event Action? ESceneLoaded;

    /// <summary>The app that the calling code runs in.</summary>
    public static Runtime Current => Ambient.Value ?? throw new InvalidOperationException("No app is running here.");

    public IDevice Device { get; }

    public TimeProvider TimeProvider { get; }

    public Preferences Preferences { get; }

    public Mixer Mixer { get; } = new();

    /// <summary>The parent of the scene and of whatever outlives a change of scene.</summary>
    public Node Root => Screen;

    public Screen Screen { get; }

    public Input Input { get; }

    public Node? Scene { get; private set; }

    internal static Runtime? CurrentOrNone => Ambient.Value;

    internal Random Random { get; }

    internal Dictionary<string, string> CrashKeys { get; } = [];

    /// <summary>Turns the static services (<see cref="Clock"/>, <see cref="Log"/>, every <see cref="AppLocal{T}"/>) to this app.</summary>
    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    /// <summary>Destroys the running scene and starts another in its place.</summary>
    public void LoadScene(Node scene)
    {
        Scene?.Destroy();
        Scene = scene;
        Root.Add(scene);
        ESceneLoaded?.Invoke();
    }

    /// <summary>
    /// Destroys the running scene and forgets every <see cref="AppLocal{T}"/> value, so that the next scene starts as in a new app,
    /// on the same device, clock and preferences. What lives beside the scene stays.
    /// </summary>
    public void BeginAnew()
    {
        Scene?.Destroy();
        Scene = null;
        Array.Clear(_slots);
    }

    /// <summary>Tears the app down without the quit path: nothing more is saved.</summary>
    public void Dispose()
    {
        MakeCurrent();
        Screen.Destroy();
        Screen.Dispose();
    }

    internal static int ReserveSlot() => Interlocked.Increment(ref _slotCount) - 1;

    internal void SetCrashKey(string key, string value)
    {
        CrashKeys[key] = value;
        ECrashKeySet?.Invoke(key, value);
    }

    internal ref object? Slot(int index)
    {
        if (index >= _slots.Length)
            Array.Resize(ref _slots, index * 2);
        return ref _slots[index];
    }
}
