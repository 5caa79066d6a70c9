/*
 * Lets a screen be set up and told when a game starts and ends.
 */
namespace Velmoran.Game.Competitions;

/// <summary>A competition's screen.</summary>
public interface ICompetitionView
{
    void Init();

    void GameStarted();

    void GameEnded();
}
