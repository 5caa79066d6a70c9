namespace Velmoran.Game.Foundation;

/// <summary>Sits on a <see cref="Label"/> whose screen sets the text, and fits its alignment and weight to the language.</summary>
public class FormatLanguageText : Component
{
    public TranslateUtil.FormattableText FormattableText { get; } = new();

    protected override void OnCreated() => FormattableText.Init(new RegularFormattableText((Label)Node));

    protected override void OnDestroyed() => FormattableText.UnsubscribeFromLanguageChangedEvent();
}
