using Velmoran.Game.Foundation;

namespace Velmoran.Harness;

public sealed partial class GameApp
{
    /// <summary>Goes from launch to the main menu, past whatever greets a new player.</summary>
    public void ReachMenu()
    {
        Get<BaseGameSettings>().Init();
        Get<BaseLocalStorage>().Init();
        Get<ImageURLLoader>().Init();
        Get<TranslateUtil>().Init();
        Get<ScreenSizeMaster>().CalculateAndUpdateScreens();
        Step();
    }
}
