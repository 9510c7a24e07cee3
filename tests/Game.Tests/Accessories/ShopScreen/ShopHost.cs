using AccessorySystem;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Tests.Screens.Home;
using VellEngine;

namespace Game.Tests.Accessories.ShopScreen;

/// <summary>The home screen with the accessory system switched on and the shop opened from its button.</summary>
internal sealed class ShopHost : IDisposable
{
    public ShopHost(int width = 1280, int height = 720, Action? before = null, Action<Game.Tests.Services.FrontsOptions>? configure = null, string? dataFolder = null)
    {
        Screens = new ScreensHost(online: true, withCatalogue: true, width: width, height: height, configure: configure, dataFolder: dataFolder);
        PrefsExtension.SetBool(nameof(AccessorySwitches.IsShowAccessorySystem), true);
        before?.Invoke();
        Screens.Start("Home");
        Assert.True(Screens.RunUntil(() => AccessoryManager.Current!.IsCatalogueReady, 10f), "the catalogue did not load");
        Host.Frames(3);
    }

    public ScreensHost Screens { get; }
    public HeadlessHost Host => Screens.Host;

    public UIEquipItemManager Manager => Find.Component<UIEquipItemManager>(includeInactive: true)!;
    public UICharacterModel Preview => Find.Component<UICharacterModel>(includeInactive: true)!;
    public SceneObject Screen => Manager.Object;

    public ShopHost Open()
    {
        Do(() => Find.Component<BtnShop>()!.OnClickBtnShop());
        Settle();
        return this;
    }

    /// <summary>Runs frames until the preview shows the character it was last asked for, dressed (at most two seconds).</summary>
    public void Settle()
    {
        Assert.True(Screens.RunUntil(() => Preview.currentCharacterGO != null, 2f), "the preview shows no character: " + string.Join("\n", Host.Runtime.Logs.Entries.TakeLast(15).Select(e => e.Message)));
        Host.Frames(3);
    }

    public void Close() => Do(() => Screen.SetActive(false));

    /// <summary>Opens a tab by its category and lets the preview settle.</summary>
    public void Tab(EquipType tab, int frames = 3)
    {
        Do(() => Manager.OnTabSelected((int)tab));
        Host.Frames(frames);
    }

    public int IndexOf(int itemId) => Manager.ItemUIs.ToList().FindIndex(w => w.GetItemAsset?.itemId == itemId);

    public void Select(int itemId, int frames = 3)
    {
        int index = IndexOf(itemId);
        Assert.True(index >= 0, $"entry {itemId} is not listed on the {Manager.CurrentSlot} tab");
        Do(() => Manager.OnItemSelected(index));
        Host.Frames(frames);
    }

    /// <summary>Calls game code as a frame would, so its loads resume on the host's frames.</summary>
    public void Do(Action call) => FrameContext.Call(Host, call);

    public bool Shown(SceneObject? button) => button != null && button.ActiveSelf;

    public EquipItemAsset? WornOnPreview(EquipSlot slot) => Preview.currentEquipSystem?.WornItem(slot);

    public void Dispose() => Screens.Dispose();
}
