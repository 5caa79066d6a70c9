namespace Velmoran.Harness;

// What a player can see.
public partial class Headless
{
    public Screen Screen => Runtime.Screen;

    /// <summary>The widgets that are drawn and lie at least partly in the window, from the back to the front.</summary>
    public IEnumerable<Widget> VisibleWidgets
    {
        get
        {
            Runtime.MakeCurrent();
            return Drawn(Screen).Where(widget => widget.CanvasBounds.Overlaps(Screen.LocalBounds));
        }
    }

    public IReadOnlyList<string> VisibleTexts =>
        [.. VisibleWidgets.OfType<Label>().Select(label => label.PlainText.Trim()).Where(text => text.Length > 0)];

    /// <summary>The scene's first component of a type, for looking behind the screens.</summary>
    public T Get<T>()
    {
        Runtime.MakeCurrent();
        return Screen.ComponentsBelow<T>().FirstOrDefault() ?? throw new HarnessException($"The scene has no {typeof(T).Name}.");
    }

    /// <summary>Whether a visible label holds this text.</summary>
    public bool Shows(string text) => VisibleTexts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public bool IsVisible(string name) => Matching(name).Any();

    /// <summary>
    /// The front-most visible widget of a name; "Shop/BackButton" means one that lies somewhere inside "Shop". Failing that, the
    /// front-most label with exactly this text.
    /// </summary>
    public Widget Find(string name) =>
        Matching(name).LastOrDefault()
        ?? throw new HarnessException($"Nothing visible is called \"{name}\". On the screen: {string.Join(" | ", VisibleTexts)}");

    /// <summary>The text of a named label, or of all the labels inside a named widget.</summary>
    public string Read(string name) => string.Join(' ', Drawn(Find(name)).OfType<Label>().Select(label => label.PlainText.Trim())).Trim();

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Screen.CapturePng());
    }

    private static IEnumerable<Widget> Drawn(Widget widget) => widget is { Active: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } }
        ? widget.Children.OfType<Widget>().SelectMany(Drawn).Prepend(widget)
        : [];

    private IEnumerable<Widget> Matching(string name)
    {
        string[] steps = name.Split('/');
        var inside = VisibleWidgets.Where(widget => steps[..^1].All(step => widget.Ancestors().Any(node => node.Name == step))).ToList();
        var named = inside.FindAll(widget => widget.Name == steps[^1]);
        return named.Count > 0 ? named : inside.OfType<Label>().Where(label => label.PlainText.Trim() == steps[^1]);
    }
}
