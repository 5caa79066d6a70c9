namespace Velmoran.Game.Foundation;

/// <summary>Turns the row or the grid that it sits on around while the language is read from right to left.</summary>
public sealed class ReadingOrder : Component
{
    protected override void OnEnabled()
    {
        TranslateUtil.ELanguageChanged += Follow;
        Follow();
    }

    protected override void OnDisabled() => TranslateUtil.ELanguageChanged -= Follow;

    private void Follow()
    {
        if (Node is Grid grid)
            grid.Reversed = TranslateUtil.IsHebrew;
        else
            ((Stack)Node).Reversed = TranslateUtil.IsHebrew;
    }
}
