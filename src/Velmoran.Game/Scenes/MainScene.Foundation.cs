/*
 * Registers the scene's basic components, and a debug overlay when the launch options ask for one.
 * Each goes through Service, which gives it a node under the root and lists it for SceneWiring and
 * Find. It has to run before the other steps, since some of them look its services up, as
 * AddProfileScreens does with the NonHumanPlayerInfoGenerator.
 */
using Velmoran.Game.App;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Scenes;

internal sealed partial class MainScene
{
    private void AddFoundation()
    {
        Service(settings);
        Service(new BaseLocalStorage());
        Service(new TranslateUtil());
        Service(new VelmSoundMaster());
        Service(new ScreenSizeMaster());
        Service(new WideScreenBufferView());
        Service(new RandomHelper());
        Service(new NonHumanPlayerInfoGenerator());
        Service(IsTambrel ? new TambrelImageURLLoader() : new ImageURLLoader());
        Service(new VelmAnalyticsMaster());
        // The options get no node of their own. They only join the list from which references are
        // filled.
        Offer(options);
        if (options.Debug)
            AddDebugOverlay();
    }

    private void AddDebugOverlay()
    {
        Service(new CardTestUtil());
        var testHands = View(new VelmDebugCardPopupView(), DebugLayout.TestHandsPopup);
        // The two closing lambdas capture this variable before the sheet exists. They read it only
        // when they run, so it must be assigned by then.
        Widget sheet = null!;
        sheet = WidgetSheet.Build(() => sheet.Active = false).Carrying(new Modal(() => sheet.Active = false)).Hidden();
        // Later widgets lie in front within a layer, so the test hands and the sheet cover the
        // overlay that opens them. Neither property ends in "Ref", so the wiring would not fill
        // them and they are set here.
        Show(Layer.Debug, View(new DebugAndTest { VelmDebugCardPopup = testHands, WidgetSheet = sheet }, DebugLayout.Overlay));
        Show(Layer.Debug, testHands);
        Show(Layer.Debug, sheet);
    }
}
