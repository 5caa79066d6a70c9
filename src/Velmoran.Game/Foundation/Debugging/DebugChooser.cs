namespace Velmoran.Game.Foundation;

/// <summary>A small control that steps through its options with each click, and both ways with the wheel.</summary>
public sealed class DebugChooser : Control
{
    private readonly Label _label = Kit.Value(size: Theme.CaptionSize);
    private readonly IReadOnlyList<string> _options;

    public DebugChooser(IReadOnlyList<string> options)
    {
        _options = options;
        Add(DebugLayout.Face(_label));
        Value = 0;
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = (value + _options.Count) % _options.Count;
            _label.Text = _options[field];
        }
    }

    protected override void OnClick() => Value++;

    protected override bool OnWheel(float notches)
    {
        Value += Math.Sign(notches);
        return true;
    }
}
