using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>A place at the table: who sits there, the time left in their turn, and what they say.</summary>
public abstract class BaseGameSeatView : Component
{
    /// <summary>The seconds left at which the ring begins to turn to its medium colour.</summary>
    private const float StartMediumColorLerp = 10;
    private const float StartEndColorLerp = 5;
    private const float LerpDuration = 1;
    private const float ChatBubbleSeconds = 3;

    public TimerRing TimerHighlight { get; set; } = null!;
    public Color StartColor { get; set; }
    public Color MediumColor { get; set; }
    public Color EndColor { get; set; }
    public Widget IsMasterIndicator { get; set; } = null!;
    public Widget IsAIIndicator { get; set; } = null!;

    /// <summary>The seat's chat control: the way to the phrases on the player's own, the mute button on the others.</summary>
    public Widget? ChatContainer { get; set; }
    public Widget ChatBubbleContainerObject { get; set; } = null!;

    public Widget Widget => (Widget)Node;

    /// <summary>The length of a turn; 0 for an untimed table or an empty seat.</summary>
    protected float TurnTime { get; private set; }

    /// <param name="client">Who sits here.</param>
    /// <param name="allowInactivePlayers">The table waits for players to come back, and shows who has not yet.</param>
    /// <param name="isMaster">Whether this player's device hosts the table.</param>
    /// <param name="turnTimeSec">The length of a turn.</param>
    public virtual void Fill(BaseGameClient client, bool allowInactivePlayers, bool isMaster, float turnTimeSec)
    {
        TurnTime = turnTimeSec;
        IsMasterIndicator.Active = isMaster && DebugAndTest.IsDebug;
        IsAIIndicator.Active = client.ActivityState == BaseGameClient.ClientState.ActiveAI && DebugAndTest.IsDebug;
    }

    public virtual void FillWithEmptyPlayer() => TurnTime = 0;

    /// <summary>Shows that the player who sits here has gone from the room, or has come back.</summary>
    public virtual void SetAway(bool isAway)
    {
    }

    public abstract void SetTurnState(bool isMyTurn, bool isPlayer);

    /// <param name="timeRemaining">The seconds left in the turn; -1 for no timer.</param>
    /// <param name="secsRemaining">The same, rounded up.</param>
    public abstract void UpdateTimer(float timeRemaining, int secsRemaining);

    public virtual void ResetTimer() => (TimerHighlight.FillAmount, TimerHighlight.Color) = (1, StartColor);

    /// <param name="message">A translation key.</param>
    /// <param name="emoji">Shown in place of the text, if there is one.</param>
    public virtual void ShowChatBubble(string message, Sprite? emoji)
    {
        ChatBubbleContainerObject.Active = true;
        CallAfter(ChatBubbleSeconds, HideChatBubble);
    }

    public virtual void HideChatBubble() => ChatBubbleContainerObject.Active = false;

    public abstract void SetMute(bool isMuted);

    public void SetChatEnabled(bool value) => ChatContainer?.Active = value;

    /// <summary>Shows the share of the turn that is left as a ring that runs down.</summary>
    protected void DrainRing(float timeRemaining)
    {
        if (TurnTime <= 0 || timeRemaining < 0)
            ResetTimer();
        else
            (TimerHighlight.FillAmount, TimerHighlight.Color) = (timeRemaining / TurnTime, ColorAt(timeRemaining));
    }

    /// <summary>The ring's colour, which changes over one second at each of the two thresholds.</summary>
    protected Color ColorAt(float timeRemaining) => timeRemaining < StartEndColorLerp
        ? Color.Lerp(MediumColor, EndColor, Math.Clamp((StartEndColorLerp - timeRemaining) / LerpDuration, 0, 1))
        : Color.Lerp(StartColor, MediumColor, Math.Clamp((StartMediumColorLerp - timeRemaining) / LerpDuration, 0, 1));
}
