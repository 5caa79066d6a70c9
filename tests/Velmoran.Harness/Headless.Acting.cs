namespace Velmoran.Harness;

// What a player can do. Points are in canvas units, and each action takes at least a frame.
public partial class Headless
{
    private const int DragFrames = 6;

    /// <summary>Clicks a widget found by <see cref="Find"/>.</summary>
    public void Click(string name) => Click(Find(name));

    /// <summary>Clicks the middle of a widget, scrolling to it first. It fails if the widget is hidden, covered or disabled.</summary>
    public void Click(Widget widget)
    {
        Runtime.MakeCurrent();
        foreach (var view in widget.Ancestors().OfType<ScrollView>().Where(view => !view.CanvasBounds.Contains(widget.CanvasBounds)))
            view.ScrollTo(widget);
        if (Obstacle(widget) is { } obstacle)
            throw new HarnessException($"{widget} cannot be clicked: {obstacle}.");
        ClickAt(widget.CanvasBounds.Center);
    }

    /// <summary>Waits until a widget of that name is there to be clicked, and clicks it.</summary>
    public void ClickWhenReady(string name, double within = 30)
    {
        RunUntil(() => CanClick(name), within, $"\"{name}\" can be clicked");
        Click(name);
    }

    public bool CanClick(string name) => Matching(name).LastOrDefault() is { } widget && CanClick(widget);

    public bool CanClick(Widget widget) => Obstacle(widget) is null;

    public void ClickAt(Vector2 point)
    {
        PointerDown(point);
        PointerUp(point);
    }

    public void PointerDown(Vector2 point) => Send(input => input.PointerDown(point * Screen.PixelsPerUnit));

    public void PointerMove(Vector2 point) => Send(input => input.PointerMoved(point * Screen.PixelsPerUnit));

    public void PointerUp(Vector2 point) => Send(input => input.PointerUp(point * Screen.PixelsPerUnit));

    /// <summary>Presses, holds still for some seconds, moves over a few frames and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, double hold = 0)
    {
        PointerDown(from);
        Run(hold);
        for (int frame = 1; frame <= DragFrames; frame++)
            PointerMove(Vector2.Lerp(from, to, (float)frame / DragFrames));
        PointerUp(to);
    }

    public void Wheel(Vector2 point, float notches)
    {
        PointerMove(point);
        Send(input => input.WheelTurned(notches));
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Send(input =>
    {
        input.KeyDown(key, modifiers);
        input.KeyUp(key);
    });

    /// <summary>Types into the field that is being edited.</summary>
    public void Type(string text) => Send(input => input.TextTyped(text));

    /// <summary>Clicks a text field and types over whatever it holds.</summary>
    public void Fill(string name, string text)
    {
        Click(name);
        Press(Key.A, KeyModifiers.Control);
        Type(text);
    }

    public void Resize(int width, int height) => Send(_ => Screen.Resize(width, height));

    private void Send(Action<Input> events)
    {
        events(Runtime.Input);
        Step();
    }

    private string? Obstacle(Widget widget)
    {
        var point = widget.CanvasBounds.Center;
        if (!widget.IsActiveInScene)
            return "it is hidden";
        if (!Screen.LocalBounds.Contains(point))
            return "it is off the screen";

        var hit = Screen.HitTest(point);
        bool reaches = hit == widget || (hit is Control && widget.Ancestors().Contains(hit)) || hit?.Ancestors().Contains(widget) == true;
        if (hit is null || !reaches)
            return hit is null ? "nothing there takes the pointer" : $"it is covered by {hit}";
        return hit.IsInteractableInScene ? null : "it is disabled";
    }
}
