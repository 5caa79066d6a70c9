using Velmoran.Game.Model;

namespace Velmoran.Game.Ai;

/// <summary>The script that computer players follow during a new player's first game.</summary>
public interface IAITutorial
{
    bool MainTutorialActive { get; }

    /// <summary>The whole turn of a computer player that has melded, or null to let it think for itself.</summary>
    List<VelmAIWrapper.VelmAIMove>? GetAIMoves(VelmGameData gameData);

    /// <summary>Gives a move that opens a new set its scripted cell, if it has one.</summary>
    void SetTargetPositions(VelmMovesData moves);
}
