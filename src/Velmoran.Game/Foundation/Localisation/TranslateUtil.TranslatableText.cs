namespace Velmoran.Game.Foundation;

public partial class TranslateUtil
{
    /// <summary>Keeps a label showing the text of a key. After changing a property, call <c>UpdateTranslation</c>.</summary>
    public class TranslatableText : FormattableText
    {
        /// <summary>While it is empty, the label keeps whatever its screen puts there.</summary>
        public string TranslationKey { get; set; } = "";

        public TextStyleName TextStyle { get; set; }

        public string[]? Replacers { get; set; } = [];

        public string? Before { get; set; } = "";

        public string? After { get; set; } = "";

        /// <summary>
        /// Sets the replacers, the prefix or the suffix before each translation, for those that hold numbers or dates, which each
        /// language writes its own way.
        /// </summary>
        public Action<TranslatableText>? Parameters { get; set; }

        /// <param name="translationKey">The key to show.</param>
        /// <param name="overrideParameters">Also forgets the style, the replacers, the prefix and the suffix.</param>
        public void SetKey(string translationKey, bool overrideParameters = false)
        {
            TranslationKey = translationKey;
            if (overrideParameters)
                (TextStyle, Replacers, Before, After, Parameters) = (TextStyleName.Regular, [], "", "", null);
            UpdateTranslation();
        }

        public void ClearText()
        {
            SetKey("", overrideParameters: true);
            TextComponent?.text = "";
        }

        protected override void TranslateTextComponent()
        {
            Parameters?.Invoke(this);
            if (TranslationKey.Length > 0)
                TextComponent?.text = Translate(TranslationKey, TextStyle, Replacers, Before, After);
            base.TranslateTextComponent();
        }
    }
}
