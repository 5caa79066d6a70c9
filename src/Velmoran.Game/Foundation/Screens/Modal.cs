namespace Velmoran.Game.Foundation;

/// <summary>Sits on a widget that covers the screen. While it is shown, Escape reaches nothing that lies behind it.</summary>
/// <param name="back">What Escape does while this is the front-most modal; by default nothing.</param>
public sealed class Modal(Action? back = null) : Component
{
    /// <summary>The modal that covers all others, if any is shown. It searches the scene, so ask only on a key press.</summary>
    public static Modal? Front => Runtime.Current.Screen.ComponentsBelow<Modal>().LastOrDefault(modal => modal.IsRunning);

    protected override void OnFrame()
    {
        if (Input.Current.WasPressed(Key.Escape) && Front == this && Input.Current.TakePress(Key.Escape))
            back?.Invoke();
    }
}
