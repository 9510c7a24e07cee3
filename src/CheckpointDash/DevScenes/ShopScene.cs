using System.Diagnostics;
using System.Numerics;
using AccessorySystem;
using Engine;
using Game.Screens;

namespace CheckpointDash.DevScenes;

/// <summary>
/// The accessory shop alone, opened as soon as the catalogue is there, for looking at it and measuring it: the time
/// the opening takes is logged, and --stats measures the screen with its live preview.
/// </summary>
public static class ShopScene
{
    public const string Name = "Shop";

    public static void Build(Scene scene)
    {
        ScenePieces.SunAndSky(Color.FromBytes(92, 142, 230), Color.FromBytes(255, 214, 170), Color.FromBytes(120, 150, 120));
        ScenePieces.MainCamera(new Vector3(0f, 2f, -5f), new Vector3(0f, 1f, 0f), Color.FromBytes(43, 45, 110));
        var opener = new SceneObject("Shop opener").AddComponent<ShopOpener>();
        opener._shop = AccessoryShopScreen.Build();
    }
}

/// <summary>
/// Opens the shop once the accessory catalogue is ready and logs how long the opening took: until its first frame has
/// run (tabs and grid filled) and until the preview shows the character.
/// </summary>
public sealed class ShopOpener : Behaviour
{
    public SceneObject? _shop;

    [NonSerialized] Stopwatch? _watch;
    [NonSerialized] bool _framed, _shown;

    protected override void OnFrame()
    {
        if (_shop == null || _shown) return;
        if (_watch == null)
        {
            if (AccessoryManager.Current is not { IsCatalogueReady: true }) return;
            _watch = Stopwatch.StartNew();
            _shop.SetActive(true);
            return;
        }
        if (!_framed)
        {
            _framed = true;
            Log.Info($"The shop opened in {_watch.Elapsed.TotalMilliseconds:0.0} ms (its first frame run).");
        }
        if (Find.Component<UICharacterModel>()?.currentCharacterGO == null) return;
        _shown = true;
        Log.Info($"The shop's preview showed its character {_watch.Elapsed.TotalMilliseconds:0.0} ms after opening.");
    }
}
