namespace Velmoran.Game.Economy;

/// <summary>The kinds of product that a store knows. The game sells only consumables.</summary>
public enum StoreProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}
