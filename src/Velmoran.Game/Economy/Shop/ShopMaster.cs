using System.Collections;
using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Economy;

/// <summary>Fetches the catalogue, and carries a purchase from the tap on its tile to the coins that it is worth.</summary>
public partial class ShopMaster : Component
{
    private const float InitTimeoutSeconds = 15;

    private bool _isSubscribed;

    /// <summary>Where a rewarded ad was asked for, which decides its reward.</summary>
    public enum VideoAdRewardCalledLocation
    {
        Shop = 0,
        LevelUpReward = 1,
        DailyBonus = 2,
        DailyBonusItem = 3,
    }

    public BaseBackendManager BackendManagerRef { get; set; } = null!;
    public BaseGameSettings BaseGameSettingsRef { get; set; } = null!;
    public ShopView ShopViewRef { get; set; } = null!;
    public IPopups PopupsRef { get; set; } = null!;

    /// <summary>The store front; an edition that sells nothing has none.</summary>
    public BaseShop? ShopRef { get; set; }

    /// <summary>The store's name in the records of purchases.</summary>
    public string ShopName { get; set; } = "";

    public ShopProductDescsInventory? ProductsInventory { get; private set; }

    /// <summary>The catalogue is being fetched.</summary>
    public bool Initializing { get; private set; }

    /// <summary>The catalogue has arrived, or the edition needs none.</summary>
    public bool InitSuccess { get; private set; }

    /// <summary>Starts the shop. After a start that timed out it may be called again.</summary>
    public virtual void Init()
    {
        SubscribeOnce();
        Initializing = BaseGameSettingsRef.TypeOfEconomy != BaseGameSettings.EconomyType.None;
        if (!Initializing)
        {
            InitSuccess = true;
            return;
        }

        CallAfter(InitTimeoutSeconds, InitTimedOut);
        StartRoutine(BackendManagerRef.RetrieveProductDatas());
    }

    private void SubscribeOnce()
    {
        if (_isSubscribed)
            return;

        _isSubscribed = true;
        BackendManagerRef.EProductDatasReceived += ProductDatasReceived;
        BaseProductView.EBuyClicked += BuyClickedHandle;
        ShopRef?.EPurchaseSucceeded += PurchaseSucceededHandle;
        ShopRef?.EPurchaseFailed += PurchaseFailedHandle;
        ShopRef?.EPurchaseCancelled += PurchaseCancelledHandle;
    }

    private void InitTimedOut() => Initializing = false;

    private void ProductDatasReceived(ShopProductDescsInventory inventory, bool loadedFromServer)
    {
        ProductsInventory = inventory;
        inventory.PopulateProductAccessors();
        InitSuccess = true;
        StartRoutine(InitializeShop(inventory, loadedFromServer));
    }

    private IEnumerator InitializeShop(ShopProductDescsInventory inventory, bool loadedFromServer)
    {
        ShopViewRef.Init(loadedFromServer);
        if (ShopRef is not null)
            yield return ShopRef.Initialize(inventory.AllProducts);
        CancelCall(nameof(InitTimedOut));
        Initializing = false;
    }
}
