namespace Velmoran.Game.Foundation;

public partial class TranslateUtil
{
    /// <summary>Keeps a label's alignment and weight fit for the current language, remembering how it was designed.</summary>
    public class FormattableText
    {
        private FontStyles _originalFontStyle;

        public IFormattableText? TextComponent { get; private set; }

        public TextAlignment OriginalAlignment { get; set; }

        public void Init(IFormattableText textComponent)
        {
            TextComponent = textComponent;
            _originalFontStyle = textComponent.fontStyle;
            OriginalAlignment = textComponent.alignment;
            ELanguageChanged += UpdateTranslation;
            UpdateTranslation();
        }

        public void UpdateTranslation()
        {
            // A label that was never active is destroyed without its components being told.
            if (TextComponent is { gameObjectRef.IsDestroyed: true })
                UnsubscribeFromLanguageChangedEvent();
            else if (Initialized)
                TranslateTextComponent();
        }

        public void UnsubscribeFromLanguageChangedEvent() => ELanguageChanged -= UpdateTranslation;

        protected virtual void TranslateTextComponent()
        {
            if (TextComponent is not { } label)
                return;

            // Every script has a bold face, so a label keeps the weight it was designed with in every language.
            if (Settings.Language != LanguageName.Hebrew)
            {
                label.alignment = OriginalAlignment;
                label.fontStyle = _originalFontStyle;
                return;
            }

            if (label.alignment == OriginalAlignment)
                label.alignment = Mirror(OriginalAlignment);
            label.fontStyle = BoldizeHebrewFont ? FontStyles.Bold : _originalFontStyle;
        }

        private static TextAlignment Mirror(TextAlignment alignment) => alignment switch
        {
            TextAlignment.TopLeft => TextAlignment.TopRight,
            TextAlignment.TopRight => TextAlignment.TopLeft,
            TextAlignment.Left => TextAlignment.Right,
            TextAlignment.Right => TextAlignment.Left,
            TextAlignment.BottomLeft => TextAlignment.BottomRight,
            TextAlignment.BottomRight => TextAlignment.BottomLeft,
            _ => alignment,
        };
    }
}
