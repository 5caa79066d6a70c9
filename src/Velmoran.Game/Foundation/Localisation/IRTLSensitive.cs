namespace Velmoran.Game.Foundation;

/// <summary>A view that rearranges itself for the direction in which the current language is read.</summary>
public interface IRTLSensitive
{
    void UpdateRTLObjects();
}
