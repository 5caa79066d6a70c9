namespace Velmoran.Game.Foundation;

/// <summary>The one way by which events and user properties reach the analytics service.</summary>
public abstract partial class BaseAnalyticsMaster : Component
{
}
