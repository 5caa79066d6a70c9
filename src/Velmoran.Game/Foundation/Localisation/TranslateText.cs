using static Velmoran.Game.Foundation.TranslateUtil;

namespace Velmoran.Game.Foundation;

/// <summary>Sits on a <see cref="Label"/> and keeps it translated.</summary>
public class TranslateText(string key = "", TextStyleName style = TextStyleName.Regular) : Component
{
    private bool _bound;

    public TranslatableText TranslatableTextRef { get; set; } = new() { TranslationKey = key, TextStyle = style };

    /// <summary>The binding, which works at once even when the label has never been active.</summary>
    public TranslatableText TranslatableTextProp
    {
        get
        {
            Init();
            return TranslatableTextRef;
        }
        set => TranslatableTextRef = value;
    }

    public void Init()
    {
        if (_bound)
            return;

        InitTranslatableText();
        _bound = true;
    }

    protected virtual void InitTranslatableText() => TranslatableTextRef.Init(new RegularFormattableText((Label)Node));

    protected override void OnCreated() => Init();

    protected override void OnDestroyed() => TranslatableTextRef.UnsubscribeFromLanguageChangedEvent();
}
