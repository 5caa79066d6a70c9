/*
 * Builds the menu view and profile strip of the edition and registers the first menu screens.
 * AddVelmMenu or AddTambrelMenu offers the view first, because MenuScreen reaches it through the
 * Menu property. Later steps add their own screens the same way, so AddMenu has to run before
 * them.
 */
using Velmoran.Game.App;
using static Velmoran.Game.App.BaseMenuView;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    /// <summary>
    /// Looks the menu up at each use. It throws if no menu has been offered yet, or if there are
    /// two.
    /// </summary>
    private BaseMenuView Menu => Find<BaseMenuView>();

    private void AddMenu()
    {
        if (IsTambrel)
            AddTambrelMenu();
        else
            AddVelmMenu();
        MenuScreen(MenuScreenName.Splash, MenuLayout.Splash());
        // Both branches have offered a strip of this base type, so one line serves both editions.
        Menu.PlayerDataViews.Add(Find<BaseProfileStripView>());
    }

    /// <summary>Makes a widget one of the menu's screens, or a further part of one.</summary>
    private void MenuScreen(MenuScreenName name, Widget widget) => Menu.AddScreen(name, widget);

    private void AddVelmMenu()
    {
        var menu = new VelmMenuView();
        // The frame starts as an empty widget. The main menu's content comes in below as a screen,
        // once View has offered the menu for MenuScreen to find.
        Show(Layer.Menu, View(menu, _ => new Widget()));
        Show(Layer.ProfileStrip, View(new VelmProfileStripView(), strip => ProfileStripLayout.Build(strip, settings)));
        MenuScreen(MenuScreenName.MainMenu, VelmMenuLayout.Build(menu, settings));
        MenuScreen(
            MenuScreenName.SinglePlayerSetup,
            View(new VelmPracticeGameSetupView(), view => PracticeGameSetupLayout.Build(view, menu.BackButtonClicked)));
    }

    private void AddTambrelMenu()
    {
        var menu = new TambrelMenuView();
        Show(Layer.Menu, View(menu, TambrelMenuLayout.Frame));
        Show(Layer.ProfileStrip, View(new TambrelProfileStripView(), ProfileStripLayout.Build));
        MenuScreen(MenuScreenName.MainMenu, TambrelMenuLayout.Build(menu));
    }
}
