namespace Velmoran.Game.Foundation;

/// <summary>The themed widgets that layouts are written in. A layout imports it with <c>using static</c>.</summary>
public static partial class Kit
{
    /// <summary>A translated label of one line. With an empty key it shows what the screen gives it later.</summary>
    public static Label Text(string key, float size = Theme.BodySize, Color? color = null, bool bold = false) =>
        new Label(fontSize: size) { Color = color ?? Theme.Text, Bold = bold }
            .Carrying(new TranslateText(key));

    public static Label Heading(string key) => Text(key, Theme.HeadingSize, bold: true);

    public static Label Title(string key) => Text(key, Theme.TitleSize, bold: true);

    /// <summary>Running text, which wraps.</summary>
    public static Label Body(string key) => Text(key).Wrapping();

    public static Label Caption(string key) => Text(key, Theme.CaptionSize, Theme.MutedText).Wrapping();

    /// <summary>A bold label for what is not translated: a number, a time, a name.</summary>
    public static Label Value(string text = "", float size = Theme.BodySize, Color? color = null) =>
        new(text, size) { Color = color ?? Theme.Text, Bold = true };

    public static Label Wrapping(this Label label) => label.With(l => l.Wraps = true);

    /// <summary>On a translated label, left and right change places in Hebrew.</summary>
    public static Label Aligned(this Label label, TextAlignment alignment) => label.With(l => l.Alignment = alignment);

    public static Label Colored(this Label label, Color color) => label.With(l => l.Color = color);

    /// <summary>The binding of a label that was made with a key.</summary>
    public static TranslateText Translation(this Label label) =>
        label.Get<TranslateText>() ?? throw new InvalidOperationException($"{label} is not a translated label.");

    /// <summary>Gives a translated label another key, and the texts for its placeholders.</summary>
    public static void SetKey(this Label label, string key, params string[] replacers)
    {
        var binding = label.Translation().TranslatableTextProp;
        (binding.Replacers, binding.Parameters) = (replacers, null);
        binding.SetKey(key, false);
    }

    /// <summary>Shows a text of numbers, amounts or dates, written again as each language writes them whenever the player picks one.</summary>
    public static void Write(this Label label, Func<string> text) =>
        (label.Get<WrittenText>() ?? label.Attach(new WrittenText())).Write(text);
}
