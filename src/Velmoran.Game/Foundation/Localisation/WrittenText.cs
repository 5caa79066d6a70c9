namespace Velmoran.Game.Foundation;

/// <summary>
/// Sits on a label whose screen writes numbers, amounts or dates into it, and writes them again whenever the player picks another
/// language, so that they always read as the language shown does. Once the screen puts some other text there, it lets the label be.
/// </summary>
public sealed class WrittenText : Component
{
    private Func<string>? _text;
    private string? _written;
    private bool _listening;

    /// <summary>Shows <paramref name="text"/> now, and again after each change of language.</summary>
    public void Write(Func<string> text)
    {
        _text = text;
        if (!_listening)
            TranslateUtil.ELanguageChanged += Rewrite;
        _listening = true;
        Label.Text = _written = text();
    }

    protected override void OnDestroyed() => StopListening();

    private Label Label => (Label)Node;

    private void Rewrite()
    {
        // A label that was never active is destroyed without its components being told.
        if (Node.IsDestroyed)
        {
            StopListening();
            return;
        }

        if (_text is not null && Label.Text == _written)
            Label.Text = _written = _text();
    }

    private void StopListening()
    {
        TranslateUtil.ELanguageChanged -= Rewrite;
        _listening = false;
    }
}
