using System.Numerics;
using Engine;

namespace Services.Ads;

/// <summary>
/// The banners and medium rectangles of the advert network. Creating a view starts its load; a shown view reloads
/// every refresh interval of its format, and each advert it loads pays one impression when first shown. A view that
/// is hidden when its refresh falls due reloads when it is next shown.
/// </summary>
public sealed class AdViews
{
    readonly AdvertNetwork _network;
    readonly CallbackQueue _callbacks;
    readonly List<AdView> _views = new();
    readonly PointerPress _pointers = new();

    internal AdViews(AdvertNetwork network, CallbackQueue callbacks)
    {
        _network = network;
        _callbacks = callbacks;
    }

    /// <summary>The views in the order they were created, which is the order they draw in.</summary>
    public IReadOnlyList<AdView> All => _views;

    public AdView? Find(string unitId)
    {
        foreach (var view in _views)
            if (view.UnitId == unitId) return view;
        return null;
    }

    /// <summary>Creates the view of a banner or medium-rectangle unit at a position and starts loading it.</summary>
    public void Create(AdFormat format, string unitId, AdViewPosition position)
    {
        var events = _network.Events(format);
        if (format.IsFullScreen())
        {
            var error = new AdError(AdErrorCode.InvalidUnit, $"{format} adverts are full-screen, not views.");
            _callbacks.Post(() => events.RaiseLoadFailed(unitId, error));
            return;
        }
        if (!_network.CheckUnit(format, unitId, out var refusal))
        {
            _callbacks.Post(() => events.RaiseLoadFailed(unitId, refusal));
            return;
        }
        var view = Find(unitId);
        if (view == null) _views.Add(view = new AdView(unitId, format, position));
        view.Position = position;
        view.Point = null;
        StartLoad(view);
    }

    public void SetBackground(string unitId, Color colour) => With(unitId, view => view.Background = colour);

    /// <summary>Sets a banner's width in layout pixels; a medium rectangle keeps its size.</summary>
    public void SetWidth(string unitId, float width) => With(unitId, view =>
    {
        if (view.Format == AdFormat.Banner) view.Width = MathF.Max(1f, width);
    });

    /// <summary>Loads a new advert into the view.</summary>
    public void Load(string unitId) => With(unitId, StartLoad);

    public void Show(string unitId) => With(unitId, view =>
    {
        view.IsVisible = true;
        if (view.RefreshDue)
        {
            view.RefreshDue = false;
            StartLoad(view);
        }
        if (view.Creative != null && !view.Impressed) Impress(view);
    });

    public void Hide(string unitId) => With(unitId, view => view.IsVisible = false);

    /// <summary>Centres the view on a window point (bottom-left origin).</summary>
    public void Move(string unitId, Vector2 centre) => With(unitId, view => view.Point = centre);

    void With(string unitId, Action<AdView> change)
    {
        if (Find(unitId) is { } view) change(view);
        else Log.Warning($"There is no banner or medium rectangle of unit '{unitId}'; create it first.");
    }

    void StartLoad(AdView view)
    {
        if (view.IsLoading) return;
        view.IsLoading = true;
        int generation = ++view.Generation;
        _callbacks.Schedule(_network.LoadSeconds(view.Format), () => FinishLoad(view, generation));
    }

    void FinishLoad(AdView view, int generation)
    {
        view.IsLoading = false;
        var events = _network.Events(view.Format);
        if (_network.DrawLoadFailure(view.Format) is { } error)
        {
            events.RaiseLoadFailed(view.UnitId, error);
        }
        else
        {
            view.Creative = _network.Creative(view.Format, view.UnitId);
            view.Impressed = false;
            events.RaiseLoaded(view.UnitId, view.Creative);
            if (view.IsVisible) Impress(view);
        }
        float refresh = _network.RefreshSeconds(view.Format);
        if (refresh > 0) _callbacks.Schedule(refresh, () => Refresh(view, generation));
    }

    void Refresh(AdView view, int generation)
    {
        if (view.Generation != generation || view.IsLoading) return;
        if (view.IsVisible) StartLoad(view);
        else view.RefreshDue = true;
    }

    void Impress(AdView view)
    {
        view.Impressed = true;
        var info = view.Creative!;
        _callbacks.Post(() => _network.Events(view.Format).RaiseRevenuePaid(view.UnitId, info));
    }

    /// <summary>A press on a shown view this frame is a click on its advert; the topmost view takes it.</summary>
    internal void HandleClicks(InputState input)
    {
        if (!_pointers.TryGet(input, out var point)) return;
        for (int i = _views.Count - 1; i >= 0; i--)
        {
            var view = _views[i];
            if (!view.IsShowing || !AdViewLayout.Rect(view, input.ScreenWidth, input.ScreenHeight).Contains(point)) continue;
            var info = view.Creative!;
            _callbacks.Post(() => _network.Events(view.Format).RaiseClicked(view.UnitId, info));
            return;
        }
    }
}
