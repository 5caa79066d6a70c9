namespace Velmoran.Game.Foundation;

/// <summary>A screen that answers the back key, which on a desktop is Escape.</summary>
public interface IBackButtonResponder
{
    void BackButtonClicked();
}
