/*
 * Hides and shows a list of scene objects by the player's distance; OnBegin registers the
 * component with CameraVitualManager, whose pass after the frame calls UpdateDistanceShow.
 */
using System.Numerics;
using Engine;

namespace Game.Player;

/// <summary>Scenery shown only while the player is between <see cref="_minDistance"/> and <see cref="_distance"/> from this object.</summary>
public sealed class CameraDistanceShow : Behaviour
{
    public float _minDistance;
    public float _distance = 30f;
    public List<SceneObject?> _listShowObjects = new();

    public List<SceneObject?> ListShowObjects => _listShowObjects;

    protected override void OnBegin() => CameraVitualManager.Instance.Register(this);

    public void UpdateDistanceShow(Transform player)
    {
        float distance = Vector3.Distance(Transform.Position, player.Position);
        // Both bounds count as inside: with 0 and 30, a player at exactly 30 still gets the
        // objects, at 30.1 not.
        if (distance >= _minDistance && distance <= _distance) Show();
        else Hide();
    }

    public void Show() => SetShown(true);
    public void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        foreach (var item in _listShowObjects)
            if (item != null && item.IsAlive && item.ActiveSelf != shown) item.SetActive(shown);
    }
}
