/*
 * Sets up the main scene's shop, advertisements and coin sources as far as the edition's settings
 * allow. The shop and the ads master are added regardless, while the ad providers and views depend
 * on HasAds, and the test store and daily bonus on a coin economy.
 */
using Velmoran.Game.App;
using Velmoran.Game.Economy;
using Velmoran.Game.Foundation;
using static Velmoran.Game.Economy.BaseAdsMaster;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddEconomy()
    {
        Service(new ShopMaster { ShopName = TestStore.StoreName });
        MenuScreen(
            BaseMenuView.MenuScreenName.Shop,
            View(new VelmShopView(), view => ShopLayout.Build(view, settings, Menu.BackButtonClicked)));

        var ads = Service(new BaseAdsMaster());
        if (settings.HasAds)
            AddAds(ads);
        if (settings.TypeOfEconomy == BaseGameSettings.EconomyType.Coin)
            AddCoinSources();
    }

    private void AddAds(BaseAdsMaster ads)
    {
        (ads.InterstitialAdProvider, ads.RewardedAdProvider) = (AdProvider.Local, AdProvider.Lifestreet);
        ads.TimeBetweenInterstitialAds = settings.TimeBetweenInterstitialAds;
        Show(Layer.AbovePopups, View(new HouseAdView(), AdLayout.HouseAd));
        Show(Layer.AbovePopups, View(new DemoAdView(), AdLayout.DemoAd));
    }

    private void AddCoinSources()
    {
        Service(new WebGLShopListener());
        Show(Layer.AbovePopups, View(new TestStore(), TestStoreLayout.Build));

        var bonus = Service(new VelmDailyBonusPopupView());
        Popup(DailyBonusLayout.Popup(bonus, Find<BasePopupView>().CloseDailyBonusPopup), BasePopupView.PopupName.DailyBonusPopup);
        // The same view object serves the popup and these panels. Without a daily bonus button the
        // panels are not even built, as the null check skips the argument too.
        Find<VelmMenuView>().DailyBonusButton?.Face.Add(DailyBonusLayout.MenuPanels(bonus));
    }
}
