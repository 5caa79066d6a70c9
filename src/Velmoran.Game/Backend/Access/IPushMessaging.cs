namespace Velmoran.Game.Backend;

/// <summary>A platform's push service. The desktop has none.</summary>
public interface IPushMessaging
{
    /// <summary>Carries the token under which this device can be reached.</summary>
    event Action<string> ETokenReceived;

    /// <summary>Carries the sender of a message.</summary>
    event Action<string> EMessageReceived;
}
