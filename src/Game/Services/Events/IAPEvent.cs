using Game.Shared;

namespace Game.Services;

/// <summary>An in-app purchase ended; a successful one removes the banner, medium-rectangle and interstitial adverts.</summary>
public struct IAPEvent
{
    public string ProductID;
    public bool IsSuccess;

    public static ref IAPEvent e => ref EventRecordSlot<IAPEvent>.Current;

    public static void Trigger(string productID, bool isSuccess)
    {
        e.ProductID = productID;
        e.IsSuccess = isSuccess;
        PulseEventManager.TriggerEvent(e);
    }
}
