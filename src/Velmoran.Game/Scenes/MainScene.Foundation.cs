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
        Offer(options);
    }
}
