/*
 * Fills the widgets that AboutLayout.Screen has stored here and opens the rating popup on request.
 * Init needs that layout first, since it uses VersionText without a null check.
 */
using Velmoran.Game.Foundation;

namespace Velmoran.Game.App;

/// <summary>The about screen: the version, the legal caption and the way to rate the game.</summary>
public sealed class AboutView : Component
{
    public IPopups PopupsRef { get; set; } = null!;

    public TranslateText VersionText { get; set; } = null!;
    public Label? CopyrightText { get; set; }
    /// <summary>
    /// Must hold {0} where the year belongs: WithYear passes it to string.Format, so any other
    /// brace would have to be doubled.
    /// </summary>
    public string CopyrightString { get; set; } = VelmCopyRightTextView.Caption;
    public Button? RateButton { get; set; }

    public void Init()
    {
        RateButton?.Active = true;
        VersionText.TranslatableTextProp.After = $" {AppInfo.Version} ";
        VersionText.TranslatableTextProp.SetKey("version");
        CopyrightText?.Text = VelmCopyRightTextView.WithYear(CopyrightString);
    }

    public void OpenRatePopup()
    {
        BaseAnalyticsMaster.SendPageView(BaseAnalyticsMaster.PageViewType.RateUs, BaseAnalyticsMaster.ScreenClass.Menu);
        PopupsRef.ShowPopup(BasePopupView.PopupName.RateUsPrompt);
    }
}
