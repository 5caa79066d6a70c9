namespace Velmoran.Game.Backend;

/// <summary>The base of every view that can ask for a login.</summary>
public class LoginerBase : Component
{
    /// <summary>Carries the source, and whether to try the social and the Apple identity.</summary>
    public event Action<LoginMaster.LoginStartSource, bool, bool>? ELoginRequested;

    public void RequestLogin(LoginMaster.LoginStartSource source, bool useFacebookIfPossible, bool useAppleIfPossible) =>
        ELoginRequested?.Invoke(source, useFacebookIfPossible, useAppleIfPossible);

    /// <summary>Called after every login, whoever asked for it.</summary>
    public virtual void LoginRequestFinished(bool success)
    {
    }
}
