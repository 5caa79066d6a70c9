namespace Velmoran.Game.Foundation;

/// <summary>
/// Sits on a widget that covers the screen. While it is shown, Escape and Enter reach nothing that lies behind it.
/// </summary>
/// <param name="back">What Escape does while this is the front-most modal; by default nothing.</param>
/// <param name="main">What Enter does while this is the front-most modal; by default nothing.</param>
public sealed class Modal(Action? back = null, Action? main = null) : Component
{
    /// <summary>The modal that covers all others, if any is shown. It searches the scene, so ask only on a key press.</summary>
    public static Modal? Front => Runtime.Current.Screen.ComponentsBelow<Modal>().LastOrDefault(modal => modal.IsRunning);

    protected override void OnFrame()
    {
        if (TakesPress(Key.Escape))
            back?.Invoke();
        if (TakesPress(Key.Enter))
            main?.Invoke();
    }

    private bool TakesPress(Key key) => Input.Current.WasPressed(key) && Front == this && Input.Current.TakePress(key);
}
