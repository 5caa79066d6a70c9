namespace Velmoran.Game.Backend;

/// <summary>The base of every view that can ask for a login.</summary>
public class LoginerBase : Component
{
    /// <summary>A request for a login.</summary>
    public delegate void LoginRequestedDel(
        LoginMaster.LoginStartSource source, bool useFacebookIfPossible, bool useAppleIfPossible);

    public event LoginRequestedDel? ELoginRequested;

    public void RequestLogin(LoginMaster.LoginStartSource source, bool useFacebookIfPossible, bool useAppleIfPossible) =>
        ELoginRequested?.Invoke(source, useFacebookIfPossible, useAppleIfPossible);

    /// <summary>Called after every login, whoever asked for it.</summary>
    public virtual void LoginRequestFinished(bool success)
    {
    }
}
