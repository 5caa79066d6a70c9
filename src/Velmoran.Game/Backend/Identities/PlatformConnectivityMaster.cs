using System.Collections;

namespace Velmoran.Game.Backend;

/// <summary>The player's id at the platform's games service. The desktop has no such service, so there is never an id.</summary>
public class PlatformConnectivityMaster : Component
{
    private const float LongestWait = 5;

    /// <summary>The service has answered, with or without an id, or is waited for no longer.</summary>
    public event Action? EGotPlatformID;

    public string? PlatformID { get; private set; }

    /// <summary>Set by a platform's subclass until it calls <see cref="AuthCallback"/>.</summary>
    protected bool IsAuthenticating { get; set; }

    /// <summary>Asks the service to authenticate the local user.</summary>
    public virtual void Init() => AuthCallback(null);

    public void GetPlatformID() => StartRoutine(WaitForID());

    public IEnumerator WaitForID()
    {
        var deadline = Clock.Time + LongestWait;
        while (IsAuthenticating && Clock.Time < deadline)
            yield return null;
        EGotPlatformID?.Invoke();
    }

    /// <summary>Takes the service's answer: the local user's id, or null.</summary>
    protected void AuthCallback(string? platformID)
    {
        PlatformID = platformID;
        IsAuthenticating = false;
    }
}
