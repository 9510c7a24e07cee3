/*
 * Fetches a single model or item template for the live catalogue. LoadAssetAsync asks the content
 * loader for the address, and when that gives no result it looks the item id up in the base data
 * through LoadAssetFromBaseData. Either way the caller gets a handle, so a failed load shows as a
 * null result and not as an exception. The Is404Error pair only chooses the wording and level of
 * log lines, here and in the catalogue loading; it does not decide whether the fallback runs.
 */
using System.Globalization;
using Engine;

namespace AccessorySystem;

public sealed partial class AccessoryManager
{
    const string BothFailed = "Failed to load asset from remote and base data";

    /// <summary>
    /// Loads one asset the catalogue names, remote first and base data second. The caller owns the handle it gets
    /// and releases it through the content loader when it drops the asset; without a result the handle carries the reason.
    /// </summary>
    public async Task<ContentHandle<T>> LoadAssetAsync<T>(string address, int itemId, AssetType assetType) where T : class
    {
        ContentHandle<T>? handle = null;
        try
        {
            // Failure can arrive as a status or as an exception, and both lead on to the fallback
            // below. If the await throws, the handle is still null.
            handle = await ContentLoader.Load<T>(address ?? "");
            if (handle.Status == ContentStatus.Succeeded && handle.Result != null)
            {
                Log.Info(Tag + "✓ Loaded asset from remote: " + address);
                return handle;
            }
            if (Is404Error(handle)) Log.Warning(Tag + "⚠️ HTTP 404 Not Found for asset: " + address + " - Will use base data as fallback");
            else Log.Warning(string.Format(CultureInfo.InvariantCulture, Tag + "✗ Failed to load asset from remote: {0}, Status: {1}", address, handle.Status));
        }
        catch (Exception e)
        {
            if (Is404Error(e)) Log.Warning(Tag + "⚠️ HTTP 404 Not Found detected for asset: " + address + " - Will use base data as fallback");
            else Log.Warning(Tag + "✗ Exception loading asset from remote: " + address + ", Error: " + e.Message);
        }
        // Only the success path hands this handle to the caller; from here on the caller gets a
        // different one, so the failed handle has to be given back now.
        ContentLoader.Release(handle);
        if (_baseDataAsset != null && itemId != ItemAsset.RemoveItemId && LoadAssetFromBaseData<T>(itemId, assetType) is { } fromBase)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, Tag + "✓ Loaded asset from base data: itemId={0}, type={1}", itemId, assetType));
            return ContentLoader.Completed(address ?? "", fromBase);
        }
        Log.Error(string.Format(CultureInfo.InvariantCulture, Tag + "✗ Failed to load asset from both remote and base: {0}, itemId={1}", address, itemId));
        return ContentLoader.Completed<T>(address ?? "", null, BothFailed);
    }

    T? LoadAssetFromBaseData<T>(int itemId, AssetType assetType) where T : class
    {
        if (_baseDataAsset == null)
        {
            Log.Warning(Tag + "BaseDataAsset is null, cannot load from base data");
            return null;
        }
        // Both the asset kind and the exact type must fit: CharacterModel with T = SceneObject
        // looks in the character models, while CharacterModel with T = Sprite, or the kind
        // Unknown, gives null.
        object? found = (assetType, typeof(T) == typeof(SceneObject)) switch
        {
            (AssetType.EquipItemPrefab, true) => _baseDataAsset.GetEquipItemPrefab(itemId),
            (AssetType.CharacterModel, true) => _baseDataAsset.GetCharacterModelPrefab(itemId),
            _ => null,
        };
        if (found == null)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, Tag + "Cannot load base asset: itemId={0}, assetType={1}, T={2}", itemId, assetType, typeof(T).Name));
        return found as T;
    }

    static readonly string[] NotFoundWords = ["404", "ProtocolError", "HTTP/1.1 404", "Not Found"];
    static readonly string[] NotFoundResultWords = ["404", "ProtocolError", "Not Found"];

    /// <summary>Whether an error tells of a missing file: by its message, or by the response code of a request in its chain.</summary>
    static bool Is404Error(Exception? exception)
    {
        if (exception == null) return false;
        var message = exception.Message ?? "";
        if (NotFoundWords.Any(word => message.Contains(word, StringComparison.Ordinal))) return true;
        // The words are sought only in the outermost message, so a wrapped request error is found
        // by walking the inner exceptions: a general exception around a ContentFetchException with
        // response code 404 counts as not found.
        for (var cause = exception; cause != null; cause = cause.InnerException)
            if (cause is ContentFetchException fetch &&
                (fetch.Result.ResponseCode == 404 || NotFoundResultWords.Any(word => (fetch.Result.Error ?? "").Contains(word, StringComparison.Ordinal))))
                return true;
        return false;
    }

    /// <summary>
    /// A handle in a state other than Failed is not a 404, whatever exception it carries.
    /// </summary>
    static bool Is404Error(ContentHandle handle) => handle.Status == ContentStatus.Failed && Is404Error(handle.OperationException);
}
