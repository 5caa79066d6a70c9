/*
 * Adds the screens for avatar, rules, about, settings and statistics, the account popups and, with
 * a server, the email login. The edition decides which view class and layout each one gets, while
 * the screen names stay the same. It relies on the menu, the popup view and the
 * NonHumanPlayerInfoGenerator from earlier steps, and hands the menu's back action to the layouts
 * that take one.
 */
using Velmoran.Game.App;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;
using static Velmoran.Game.App.BaseMenuView;
using static Velmoran.Game.Foundation.BasePopupView.PopupName;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddProfileScreens()
    {
        // Binds the method to the menu that exists now, so the layouts can keep the action without
        // looking the menu up again.
        Action back = Menu.BackButtonClicked;
        AvatarView avatar = IsTambrel ? new TambrelAvatarView() : new VelmAvatarView();
        BaseGameRulesView rules = IsTambrel ? new TambrelGameRulesView() : new VelmGameRulesView();
        string[] presets = Find<NonHumanPlayerInfoGenerator>().AllAvatarURLs;

        // The avatar view joins the profile strip in the list of views that show player data.
        Menu.PlayerDataViews.Add(avatar);
        MenuScreen(MenuScreenName.Avatar, View(avatar, view => AvatarLayout.Screen(view, presets, back)));
        MenuScreen(MenuScreenName.GameRules, View(rules, view => RulesLayout.Screen(view, back, centred: IsTambrel)));
        MenuScreen(MenuScreenName.About, View(new AboutView(), view => AboutLayout.Screen(view, back, settings.HasServer)));
        MenuScreen(MenuScreenName.Settings, SettingsScreen(back, () => Menu.SetCurrentScreen(MenuScreenName.About)));
        if (IsTambrel)
            Service(new TambrelGameStatsView());
        else
            MenuScreen(MenuScreenName.GameStats, StatisticsScreen(back));

        AddAccountPopups();
        if (settings.HasServer)
            AddEmailScreens(back);
    }

    private Widget StatisticsScreen(Action back) =>
        View(new VelmGameStatsView(), view => StatsLayout.Screen(view, back, settings.HasServer, settings.HasCompetitions));

    /// <summary>
    /// The type of the settings picks the view and its layout. Only the Tambrel layout takes the
    /// back action; the other two get just the way to the about screen.
    /// </summary>
    private Widget SettingsScreen(Action back, Action openAbout) => settings switch
    {
        TambrelGameSettings => View(new TambrelSettingsView(), view => SettingsLayout.Tambrel(view, back, openAbout)),
        PremiumGameSettings => View<FeltSettingsView>(
            settings.HasServer ? new PremiumSettingsView() : new OfflineSettingsView(),
            view => SettingsLayout.Felt(view, openAbout, settings.HasServer)),
        _ => View(new VelmSettingsView(), view => SettingsLayout.Main(view, openAbout)),
    };

    private void AddAccountPopups()
    {
        Popup(View(new RateUsView(), AboutLayout.RatePopup), RateUsPrompt);
        Popup(View(new BaseSyncCodePopupView(), SyncLayout.CodePopup), SyncCodePopup);
        var chooser = View(new SyncAccountView(), view => SyncLayout.Chooser(view, settings.LevelDecider));
        // One chooser serves both the optional and the mandatory kind, so a change to its layout
        // shows in both.
        DarkerPopup(chooser, SyncAccountOptionalPopup, SyncAccountMandatoryPopup);
    }

    /// <summary>
    /// Both screens work on one LoginView. Only the first goes through View, because a second call
    /// would offer the same object twice, and Find or a reference of that type would then see two
    /// candidates.
    /// </summary>
    private void AddEmailScreens(Action back)
    {
        var login = new LoginView();
        MenuScreen(MenuScreenName.EmailLogin, View(login, view => LoginLayout.SignIn(view, back, OpenRecovery)));
        MenuScreen(MenuScreenName.EmailRecoverPassword, LoginLayout.Recovery(login, back));

        // The sign-in screen is laid out before the recovery screen is registered. That works
        // because the name is only looked up when this runs.
        void OpenRecovery() => Menu.SetCurrentScreen(MenuScreenName.EmailRecoverPassword);
    }
}
