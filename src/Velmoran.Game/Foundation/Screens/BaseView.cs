namespace Velmoran.Game.Foundation;

/// <summary>A screen: it can be shown and hidden, and it answers Escape if it is an <see cref="IBackButtonResponder"/>.</summary>
public class BaseView : Component
{
    public virtual void Activate() => Node.Active = true;

    public virtual void Deactivate() => Node.Active = false;

    protected override void OnFrame()
    {
        if (this is IBackButtonResponder responder && Input.Current.WasPressed(Key.Escape) && Modal.Front is null)
            responder.BackButtonClicked();
    }
}
