/*
 * Lets a flow be written with enumeration values while the base class works with numbers. Typed
 * calls pass through EnumToStateNum on their way to the base, and the base's notifications come
 * back through StateNumToEnum as typed events, so the two conversions must undo each other.
 */
namespace Velmoran.Game.Backend;

/// <summary>A flow whose states are the values of an enumeration.</summary>
public abstract class AsyncFlowTyped<T> : AsyncFlow where T : struct, Enum
{
    /// <summary>
    /// Raised on a retry as well as on a first entry, so a listener can start the attempt anew.
    /// </summary>
    public event Action<T>? EStateStarted;

    /// <summary>Raised, with false, for a state that timed out.</summary>
    public event Action<T, bool>? EStateEnded;

    public T CurrentStateEnum => StateNumToEnum(CurrentStateNum);

    public override string GetStateName(int stateNum) => StateNumToEnum(stateNum).ToString();

    public virtual void ConcludeState(T state, bool success) => ConcludeState(EnumToStateNum(state), success);

    public virtual void ConcludeState(T state, T nextStateChoice) =>
        ConcludeState(EnumToStateNum(state), EnumToStateNum(nextStateChoice));

    public virtual void ConcludeState(T state, T nextStateChoice, bool success) =>
        ConcludeState(EnumToStateNum(state), EnumToStateNum(nextStateChoice), success);

    public virtual void ConcludeCurrentState(T nextStateChoice) => ConcludeState(CurrentStateEnum, nextStateChoice);

    protected abstract T StateNumToEnum(int stateNum);

    protected abstract int EnumToStateNum(T state);

    protected void AddState(T name, AsyncFlowState state) => AddState(EnumToStateNum(name), state);

    /// <summary>
    /// Combines one bit per state: numbers 0 and 3 give 1 | 8 = 9, and an empty list gives 0, which
    /// allows nothing.
    /// </summary>
    protected uint GetBitsFromEnums(params T[] states) =>
        states.Aggregate(0u, (bits, state) => bits | AsyncFlowState.Bit(EnumToStateNum(state)));

    protected override void NotifyStaeStarted() => EStateStarted?.Invoke(CurrentStateEnum);

    protected override void NotifyStaeEnded(bool success) => EStateEnded?.Invoke(CurrentStateEnum, success);
}
