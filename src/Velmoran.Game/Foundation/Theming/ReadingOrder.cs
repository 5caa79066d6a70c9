namespace Velmoran.Game.Foundation;

/// <summary>Turns the row that it sits on around while the language is read from right to left.</summary>
public sealed class ReadingOrder : Component
{
    protected override void OnEnabled()
    {
        TranslateUtil.ELanguageChanged += Follow;
        Follow();
    }

    protected override void OnDisabled() => TranslateUtil.ELanguageChanged -= Follow;

    private void Follow() => ((Row)Node).Reversed = TranslateUtil.IsHebrew;
}
