namespace Velmoran.Game.Foundation;

/// <summary>Lets three dots grow after the text of the label that it sits on.</summary>
public sealed class EllipsisAnimation : Component
{
    private const int Dots = 3;

    private string? _text;
    private string? _written;
    private float _cycleStart;

    /// <summary>A dot is added every fifth of this many seconds.</summary>
    public float loadingPointsAnimationTime { get; set; } = 3;

    public string VisibleText
    {
        get => ((Label)Node).Text;
        set => ((Label)Node).Text = value;
    }

    /// <summary>Starts afresh from the label's own text. A text that a screen or a translation puts there is noticed anyway.</summary>
    public void Init()
    {
        if (_text is not null && VisibleText == _written)
            VisibleText = _text;
        _text = _written = null;
    }

    protected override void OnDisabled() => Init();

    protected override void OnFixedStep()
    {
        if (VisibleText != _written)
            _text = VisibleText;

        int shown = (int)((Clock.RealTime - _cycleStart) / (loadingPointsAnimationTime / 5));
        if (shown > Dots)
            (_cycleStart, shown) = (Clock.RealTime, 0);

        // The dots that don't show still take their room, on both sides, so the text stands still and centred.
        string dots = new('.', shown);
        VisibleText = _written = TranslateUtil.IsHebrew
            ? Invisible(Dots - shown) + dots + _text + Invisible(Dots)
            : Invisible(Dots) + _text + dots + Invisible(Dots - shown);
    }

    private static string Invisible(int dots) => dots == 0 ? "" : $"<color=#0000>{new string('.', dots)}</color>";
}
