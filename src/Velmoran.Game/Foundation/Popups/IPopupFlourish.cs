namespace Velmoran.Game.Foundation;

/// <summary>A motion inside a popup that plays each time the popup comes into view.</summary>
public interface IPopupFlourish
{
    void Play();
}
