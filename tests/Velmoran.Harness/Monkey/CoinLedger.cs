using System.Text.Json.Nodes;
using Velmoran.Game.Foundation;

namespace Velmoran.Harness;

/// <summary>Proves that every coin has a cause: the balance must follow what the analytics journal says was earned and spent.</summary>
internal sealed class CoinLedger(HeadlessDevice device)
{
    private readonly string _journal = Path.Combine(device.DataFolder, AnalyticsJournal.FileName);
    private readonly HashSet<(string Room, string Cause)> _settled = [];
    private readonly Queue<string> _booked = [];
    private int? _balance;
    private bool _wasBeingDeleted;

    /// <summary>Books what has been reported since the last call, and compares the result with the player's coins.</summary>
    public void Check(GameApp app)
    {
        if (app.Flow.GameSettingsRef.TypeOfEconomy != BaseGameSettings.EconomyType.Coin)
            return;

        foreach (var (cause, amount) in TakeEntries())
        {
            _balance += amount;
            Book($"{cause} {amount:+0;-0} in {app.Flow.LocalStorageRef.SavedRoomName ?? "no room"}");
            if (cause is "GameEntryFee" or "WinGame" && !_settled.Add((app.Flow.LocalStorageRef.SavedRoomName ?? "", cause)))
                throw new HarnessException($"One game was settled twice: {cause} {amount}.");
        }

        // A daily prize that the server refused is taken back without an event, but with a popup.
        if (app.Flow.PopupViewRef.IsPopupOpen(BasePopupView.PopupName.DailyBonusFailedPopup))
            _balance = null;

        // Nothing is kept of an account that is being deleted.
        if (_wasBeingDeleted)
            _balance = null;
        _wasBeingDeleted = app.Player.IsFlaggedForDeletion;
        if (_balance is null)
            Book($"counted afresh at {app.Player.GoldCoins}");
        if ((_balance ??= app.Player.GoldCoins) != app.Player.GoldCoins)
        {
            throw new HarnessException(
                $"The player has {app.Player.GoldCoins} coins, but there is cause for {_balance}. Booked: {string.Join(", ", _booked)}");
        }
    }

    private void Book(string entry)
    {
        if (_booked.LastOrDefault() == entry)
            return;

        _booked.Enqueue(entry);
        if (_booked.Count > 12)
            _booked.Dequeue();
    }

    private List<(string Cause, int Amount)> TakeEntries()
    {
        string[] lines = File.Exists(_journal) ? File.ReadAllLines(_journal) : [];
        File.Delete(_journal);
        return
        [
            .. from line in lines
               where line.Contains("_virtual_currency")
               let entry = JsonNode.Parse(line)!["params"]!
               select ((string)(entry["CurrencySourceType"] ?? entry["CurrencySpendType"])!, (int)entry["CurrencyAmount"]!),
        ];
    }
}
