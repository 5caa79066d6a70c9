using Velmoran.Game.Ai;
using Velmoran.Game.Model;

namespace Velmoran.Game.Rooms;

// How long a computer player takes: brisk in practice games, and online like a person who has to think and drag.
public partial class VelmMasterClient
{
    private const float ThinkingPauseChance = 0.02f;
    private const int LongestTurnWithoutThinkingPause = 16;

    protected override float GetMinimalInitialDelay(List<BaseAIMove> aiMoves, BaseGameClient client, BaseGameData gameData) =>
        gameData.IsSinglePlay ? 1 : 0;

    protected override float GetAIMoveExecutionTime(List<BaseAIMove> aiMoves, int i, BaseGameClient client, BaseGameData gameData)
    {
        if (gameData.IsSinglePlay)
            return Rng.Range(MIN_AI_MOVE_DELAY, MAX_AI_MOVE_DELAY);

        var seconds = Between(0, 0.5f);
        var turnLength = BaseGameSettingsRef.GetGameTimeSec(gameData.TurnTimeIndex);
        if (Rng.Value <= ThinkingPauseChance && turnLength > LongestTurnWithoutThinkingPause)
            seconds += Between(3.8f, 5.2f);

        // Somebody who cannot open yet sees that at a glance.
        if (aiMoves.Count == 1 && !((VelmGameClient)client).FirstMeldPlaced)
            return seconds;

        var step = (VelmAIWrapper.VelmAIMove)aiMoves[i];
        if (step.TargetSeq?.MatchType is VelmAIWrapper.SeqMatchType.Extended or VelmAIWrapper.SeqMatchType.Modified)
            seconds += Between(1.2f, 2.2f);

        var tiles = step.CardMoves.Count;
        return seconds + (tiles > 1 ? Math.Min(0.35f * tiles + 1, 2.2f) : Between(0.5f, 1.4f));
    }

    private float Between(float min, float max) => RandomHelperRef.GetRandomPositionOnReverseBellCurve(min, max);
}
