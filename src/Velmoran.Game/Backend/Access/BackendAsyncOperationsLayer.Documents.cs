using Velmoran.Protocol;

namespace Velmoran.Game.Backend;

public sealed partial class BackendAsyncOperationsLayer
{
    private readonly Dictionary<string, IDisposable> _privateGameListenersByRoomName = [];

    /// <summary>Carries the name of a listened room whose document is gone.</summary>
    public event Action<string>? EPrivateGameRoomRemoved;

    /// <summary>Reads one field, named after its document's path and a slash. A missing field is a failure.</summary>
    public BackendProcess GetFieldAsRawJSONFromRef(string objectPath)
    {
        var slash = objectPath.LastIndexOf('/');
        return Database(new BackendProcess(), () => BackendClientRef.GetDocumentAsync(objectPath[..slash]), (process, read) =>
        {
            if (read.Result is not { } fields || !fields.TryGetValue(objectPath[(slash + 1)..], out var value))
                return false;

            process.ResultObject = value;
            process.ResultJSON = value.AsText;
            return true;
        });
    }

    /// <summary>Reads a document. A missing one is a success without fields.</summary>
    public BackendProcess GetObjectFromDatabase(string docPath) =>
        Database(new BackendProcess(), () => BackendClientRef.GetDocumentAsync(docPath), (process, read) =>
        {
            process.ResultDict = read.Result;
            return true;
        });

    public BackendProductsProcess GetShopProducts() => Database(
        new BackendProductsProcess { ProcessType = BackendProcess.ProcessTypes.ShopProductsAction },
        () => BackendClientRef.GetCollectionAsync("Shop/Products/AllProducts"),
        (process, read) =>
        {
            process.Products.AddRange(read.Result.Select(DatabaseShopProduct.FromDocument).OfType<DatabaseShopProduct>());
            return process.Products.Count == read.Result.Count;
        });

    /// <summary>Finds one document whose field equals a text. Finding none is a failure.</summary>
    public BackendProcess QueryDatabase(string collection, string fieldPath, string queryValue) => Database(
        new BackendProcess(),
        () => BackendClientRef.QueryAsync(collection, fieldPath, queryValue),
        (process, query) => (process.ResultDict = query.Result) is not null);

    /// <summary>Writes a whole document or, with <paramref name="addAsBranch"/>, adds one to a collection.</summary>
    public BackendProcess SetDBRef(string refURL, Dictionary<string, BackendValue> setObject, bool addAsBranch) => Write(() =>
        addAsBranch
            ? BackendClientRef.AddDocumentAsync(refURL, setObject)
            : BackendClientRef.SetDocumentAsync(refURL, setObject));

    /// <summary>Changes fields of an existing document; a <see cref="DatabaseIncrement"/> adds to its field.</summary>
    public BackendProcess UpdateDBRef(string refURL, Dictionary<string, BackendValue> updateObject) =>
        Write(() => BackendClientRef.UpdateDocumentAsync(refURL, updateObject));

    public BackendProcess RegisterForPush(string userID, string pushToken) =>
        SetDBRef("PushTokens/" + userID, new PushTokenObject(pushToken).Serialize(), addAsBranch: false);

    /// <summary>Starts or stops watching a private game's document. One that is already gone is reported right away.</summary>
    public void SetPrivateGameRemovedListener(string roomName, bool doAdd)
    {
        if (!doAdd && _privateGameListenersByRoomName.Remove(roomName, out var listener))
            listener.Dispose();
        if (!doAdd || !IsReadyForBackendOperations || _privateGameListenersByRoomName.ContainsKey(roomName))
            return;

        var runtime = Runtime.Current;
        _privateGameListenersByRoomName[roomName] = BackendClientRef.Listen("PrivateGames/Games/Rooms/" + roomName, document =>
        {
            if (document is null)
                runtime.Post(() => PrivateGameRoomRemoved(roomName));
        });
    }

    private void PrivateGameRoomRemoved(string roomName)
    {
        // The report may have been on its way when its listener was stopped.
        if (_privateGameListenersByRoomName.ContainsKey(roomName))
            EPrivateGameRoomRemoved?.Invoke(roomName);
    }

    private BackendProcess Write(Func<Task> write) => Database(new BackendProcess(), write, (_, _) => true);

    private TProcess Database<TProcess, TTask>(TProcess process, Func<TTask> call, Func<TProcess, TTask, bool> accept)
        where TProcess : BackendProcess
        where TTask : Task
    {
        if (IsReadyForBackendOperations)
            return Follow(process, call(), accept);

        CancelDBOperation(process);
        return process;
    }

    /// <summary>The reading of the shop's catalogue.</summary>
    public sealed class BackendProductsProcess : BackendProcess
    {
        public List<DatabaseShopProduct> Products { get; } = [];
    }

    /// <summary>The document that tells where a player's push messages go.</summary>
    public sealed record PushTokenObject(string PushToken)
    {
        public Dictionary<string, BackendValue> Serialize() => new() { ["p"] = PushToken };
    }
}
