/*
 * Simulates a store with a confirm dialog. BuyOneProduct opens the purchase and shows the dialog,
 * and the confirm or cancel button ends it through Close with the matching verdict. Initialize
 * must run first, or each product is refused as unknown.
 */
using System.Collections;

namespace Velmoran.Game.Economy;

/// <summary>The store front while no payment service is connected: a dialog that says so, and charges nothing.</summary>
public sealed class TestStore : BaseShop
{
    public const string StoreName = "TestStore";

    private HashSet<string> _productIDs = [];

    public Label PackText { get; set; } = null!;
    public Label PriceText { get; set; } = null!;

    public override IEnumerator Initialize(List<ProductDesc> products)
    {
        _productIDs = [.. products.Select(product => product.FullProductID)];
        yield break;
    }

    public override void BuyOneProduct(ProductDesc product)
    {
        // Comes first so that the refusal below has an open purchase to end and a Purchasing popup
        // to hide.
        base.BuyOneProduct(product);
        if (!_productIDs.Contains(product.FullProductID))
        {
            PurchaseFailed("The store does not know the product.", product);
            return;
        }

        (PackText.Text, PriceText.Text) = (product.CoinsText, product.PriceText);
        Node.Active = true;
    }

    public void ConfirmPressed() => Close(PurchaseSucceeded);

    public void CancelPressed() => Close(PurchaseCancelled);

    private void Close(Action<ProductDesc> verdict)
    {
        Node.Active = false;
        // The verdict clears CurrentProduct, so a second press finds null and reports nothing.
        if (CurrentProduct is { } product)
            verdict(product);
    }
}
