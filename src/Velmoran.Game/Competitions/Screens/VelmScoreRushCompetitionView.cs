/*
 * Completes the shared tournament screen with the texts and the record of Score Rush. It keeps the
 * base's rule that a registration alone means the next game is paid for.
 */
namespace Velmoran.Game.Competitions;

/// <summary>The screen of Score Rush.</summary>
public sealed class VelmScoreRushCompetitionView : VelmPhasedCompetitionView
{
    public VelmScoreRushCompetitionBackendManager CompetitionBackendManagerRef { get; set; } = null!;

    public override string TitleKey => "scorerushonerow";

    protected override string REGULATIONS_TRANSLATE_KEY => "scorerushregulations";

    protected override string RULES_TRANSLATE_KEY => "scorerushrules";

    protected override PhasedCompetitionUserModel Record => CompetitionBackendManagerRef.PhasedCompetitionUserData;
}
