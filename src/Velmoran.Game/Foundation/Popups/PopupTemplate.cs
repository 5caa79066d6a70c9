namespace Velmoran.Game.Foundation;

/// <summary>What one opening of the shared popup shows and does. Texts are translation keys.</summary>
/// <param name="Art">The picture in its medallion.</param>
/// <param name="TitleKey">Its heading.</param>
/// <param name="ContentKey">Its message.</param>
/// <param name="Buttons">None, one, or the confirming and the declining one.</param>
internal sealed record PopupTemplate(string Art, string TitleKey, string ContentKey, params PopupTemplate.Choice[] Buttons)
{
    public TranslateUtil.TextStyleName TitleStyle { get; init; }

    /// <summary>The texts for the placeholders of the message.</summary>
    public string[] Replacers { get; init; } = [];

    /// <summary>A second sentence, on a line of its own.</summary>
    public string? SecondLineKey { get; init; }

    /// <summary>What the cross in the corner does; without an action there is no cross.</summary>
    public Action? Close { get; init; }

    public bool IsLongText { get; init; }

    public bool HasLanguageButton { get; init; }

    /// <summary>Whether confirming destroys something, which colours the button as a warning.</summary>
    public bool IsDestructive { get; init; }

    /// <summary>A button; one with an empty key stays hidden.</summary>
    public sealed record Choice(string Key, Action? Action, params string[] Replacers)
    {
        /// <summary>Whether it only closes or declines, so that Escape may press it.</summary>
        public bool IsWayOut { get; init; }
    }
}
