/*
 * Completes the shared tournament screen for Best of 5 with its texts, its record and the limit on
 * games per registration. The base asks for Record and IsFeePaid whenever it refreshes, so the fee
 * and the standing follow the backend manager's current data.
 */
using Velmoran.Game.Foundation;
using static Velmoran.Game.Competitions.VelmBestOf5CompetitionController;

namespace Velmoran.Game.Competitions;

/// <summary>The screen of Best of 5, which also counts the games of a registration.</summary>
public sealed class VelmBestOf5CompetitionView : VelmPhasedCompetitionView
{
    public VelmBestOf5CompetitionBackendManager BestOf5CompetitionBackendManagerRef { get; set; } = null!;
    public Label GamesPlayedText { get; set; } = null!;

    public override string TitleKey => "bestof5";

    protected override string REGULATIONS_TRANSLATE_KEY => "bestof5regulations";

    protected override string RULES_TRANSLATE_KEY => "bestof5rules";

    protected override PhasedCompetitionUserModel Record => BestOf5CompetitionBackendManagerRef.PhasedCompetitionUserData;

    /// <summary>
    /// A player who has used up the games is still registered but must pay again, so the fee comes
    /// back while the standing stays.
    /// </summary>
    protected override bool IsFeePaid => base.IsFeePaid && Record.GamesPlayed < GamesPerRegistration;

    protected override void SetTranslations()
    {
        base.SetTranslations();
        GamesPlayedText.SetKey("tournamentgamesplayed", $"{Record.GamesPlayed}", $"{GamesPerRegistration}");
    }
}
