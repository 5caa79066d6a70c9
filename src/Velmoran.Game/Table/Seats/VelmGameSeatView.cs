using System.Globalization;
using Velmoran.Game.Foundation;
using Velmoran.Game.Model;

namespace Velmoran.Game.Table;

/// <summary>A seat with the player's picture, name, level and tile count, and a ring that grows as the turn goes by.</summary>
public class VelmGameSeatView : BaseGameSeatView
{
    /// <summary>Where the ring begins, as a share of the circle. The seconds stand in the gap.</summary>
    public const float RingStart = 0.12f;
    /// <summary>
    /// The ring ends at 0.12 + 0.77 = 0.89, which leaves 0.11 of the circle open before twelve
    /// o'clock and 0.12 after it.
    /// </summary>
    public const float RingLength = 0.77f;

    private const float MaximumTimerLightParticlesLifeTime = 0.9f;
    private const float SecondsBetweenSparks = 0.06f;
    private const float AwayAlpha = 0.55f;

    /// <summary>
    /// UpdateTimer overwrites the first entry with the ring's current colour; the second stays
    /// white. The array is reused for each spark.
    /// </summary>
    private readonly Color[] _sparkColors = [Color.White, Color.White];
    private float _lastSparkTime;

    public PlayerPortrait PlayerImage { get; set; } = null!;
    public Label PlayerName { get; set; } = null!;
    public LevelStar PlayerLevel { get; set; } = null!;
    public Label Tiles { get; set; } = null!;
    public Widget[] ImagesToGrayscale { get; set; } = [];

    public Widget TurnIndicator { get; set; } = null!;
    public Widget TimerContainer { get; set; } = null!;

    /// <summary>Stands in for the ring at a table without a turn timer.</summary>
    public Widget NoTimeContainer { get; set; } = null!;
    public Label TimerText { get; set; } = null!;
    public Widget TimerLightHeadParent { get; set; } = null!;
    public ParticleEmitter TimerLightParticles { get; set; } = null!;

    public Animator ChatBubbleAnimator { get; set; } = null!;
    public Picture EmojiContainer { get; set; } = null!;
    public Label ChatBubbleTranslateText { get; set; } = null!;

    /// <summary>On the other players' seats.</summary>
    public PushButton? MuteButton { get; set; }

    public string? PlayerID { get; private set; }

    /// <summary>Over the picture of a player who has gone from the room.</summary>
    public Widget AwayMark { get; set; } = null!;

    public bool IsAway => AwayMark.Active;

    /// <summary>
    /// Whether Fill found a reason for grey. It is kept apart from the absence so that
    /// SetAway(false) does not give colour back to a player who is still grey for that reason.
    /// </summary>
    private bool _isGrey;

    public override void Fill(BaseGameClient client, bool allowInactivePlayers, bool isMaster, float turnTimeSec)
    {
        // Stores TurnTime, on which SetTurnState and UpdateTimer depend.
        base.Fill(client, allowInactivePlayers, isMaster, turnTimeSec);
        PlayerID = client.ID;
        Widget.Active = true;
        PlayerImage.Show(client);
        PlayerName.Text = RTLHelper.GetPlayerText(PlayerPortrait.NameOf(client));
        PlayerLevel.Level = client.PlayersLevel;
        // Grey marks a player who has not yet come back, at a table that waits for its players.
        _isGrey = allowInactivePlayers && !client.IsPendingToPlayAgain;
        SetMonochrome(_isGrey);
    }

    public override void SetAway(bool isAway)
    {
        AwayMark.Active = isAway;
        SetMonochrome(_isGrey || isAway);
        PlayerImage.Alpha = PlayerLevel.Alpha = isAway ? AwayAlpha : 1;
    }

    /// <summary>
    /// Undoes what a former player may have left: absence, turn marks and an open bubble. Hiding
    /// the widget alone would let them reappear with the next player.
    /// </summary>
    public override void FillWithEmptyPlayer()
    {
        base.FillWithEmptyPlayer();
        PlayerID = null;
        SetAway(false);
        SetTurnState(isMyTurn: false, isPlayer: false);
        HideChatBubble();
        Widget.Active = false;
    }

    public void SetTileCount(int count) => Tiles.Text = count.ToString(CultureInfo.InvariantCulture);

    public override void SetTurnState(bool isMyTurn, bool isPlayer)
    {
        TurnIndicator.Active = isMyTurn;
        TimerContainer.Active = isMyTurn && TurnTime > 0;
        NoTimeContainer.Active = isMyTurn && TurnTime <= 0;
    }

    public override void UpdateTimer(float timeRemaining, int secsRemaining)
    {
        // The check on TurnTime also guards the division below.
        if (!TimerContainer.Active || TurnTime <= 0)
            return;

        // With 10 of 40 seconds left, gone is 0.75, the ring ends at 0.12 + 0.77 * 0.75 = 0.6975,
        // and the light is turned to about 251 degrees. The clamp keeps the ring in its range if
        // the time left is negative or longer than the turn.
        float gone = Math.Clamp((TurnTime - timeRemaining) / TurnTime, 0, 1);
        TimerHighlight.FillAmount = RingStart + (RingLength * gone);
        TimerHighlight.Color = TimerText.Color = _sparkColors[0] = ColorAt(timeRemaining);
        TimerLightHeadParent.Rotation = 360 * TimerHighlight.FillAmount;
        TimerText.Text = secsRemaining.ToString(CultureInfo.InvariantCulture);
        ThrowSpark(gone);
    }

    public override void ShowChatBubble(string message, Sprite? emoji)
    {
        base.ShowChatBubble(message, emoji);
        (EmojiContainer.Sprite, EmojiContainer.Active) = (emoji, emoji is not null);
        ChatBubbleTranslateText.Active = emoji is null;
        // With an emoji the message is not looked up, and the hidden label keeps its former text.
        if (emoji is null)
            ChatBubbleTranslateText.SetKey(message);
        ChatBubbleAnimator.Play("pulse");
    }

    public override void SetMute(bool isMuted)
    {
        // On a seat without a mute button the null-conditional assignments do nothing.
        MuteButton?.Icon.Sprite = Kit.IconSprite(isMuted ? "mute" : "chat");
        MuteButton?.Icon.Tint = isMuted ? Theme.DangerText : Theme.MutedText;
    }

    protected virtual void SetMonochrome(bool monochrome)
    {
        foreach (var image in ImagesToGrayscale)
            image.Grey = monochrome;
    }

    /// <summary>The light's trail grows during the first quarter of the turn.</summary>
    private void ThrowSpark(float gone)
    {
        // At the very start the lifetime below would be 0, so no spark is thrown. After that they
        // come at least 0.06 seconds apart, however often the timer is updated.
        if (gone <= 0 || Clock.Time - _lastSparkTime < SecondsBetweenSparks)
            return;

        // At a tenth of the turn the longest life is 0.9 * 0.4 = 0.36 seconds and the shortest
        // half of that; from a quarter on it stays at 0.9.
        float lifetime = MaximumTimerLightParticlesLifeTime * Math.Min(1, 4 * gone);
        _lastSparkTime = Clock.Time;
        (TimerLightParticles.Lifetime, TimerLightParticles.Tints) = ((lifetime / 2, lifetime), _sparkColors);
        TimerLightParticles.Emit(1);
    }
}
