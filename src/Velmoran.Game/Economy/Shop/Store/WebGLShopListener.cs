namespace Velmoran.Game.Economy;

/// <summary>Receives the results of purchases that are paid on a web page.</summary>
public sealed class WebGLShopListener : Component
{
    public event Action? EPaypalPurchaseComplete;

    public event Action? EPaypalPurchaseCanceled;

    public void PaypalPurchaseComplete() => EPaypalPurchaseComplete?.Invoke();

    public void PaypalPurchaseCanceled() => EPaypalPurchaseCanceled?.Invoke();
}
