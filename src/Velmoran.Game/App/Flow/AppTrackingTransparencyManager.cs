namespace Velmoran.Game.App;

/// <summary>The platform's prompt for consent to tracking. A desktop has none, and nothing here tracks anybody.</summary>
public sealed class AppTrackingTransparencyManager : Component
{
    public void Init()
    {
    }

    public void OpenAppTrackingTransparencyDialog()
    {
    }
}
