using System.Numerics;
using Engine;

namespace CheckpointDash.DevScenes;

/// <summary>
/// The simulated advert network over a small scene: a banner at the bottom, a medium rectangle at the left, and the
/// full-screen adverts on keys 1 (app-open), 2 (interstitial) and 3 (rewarded). A rewarded advert opens by itself
/// from frame 180 on; the turning box turns gold each time a reward arrives.
/// </summary>
internal static class AdvertsScene
{
    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Vector3(0, 5, -10), new Vector3(0, 1, 0));
        SceneKit.Sun(new Vector3(50, 30, 0));
        SceneKit.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(16, 1, 16), new Color(0.5f, 0.7f, 0.9f));
        var prize = SceneKit.Box("Prize", new Vector3(0, 1.2f, 0), new Vector3(1.6f, 1.6f, 1.6f), new Color(0.6f, 0.6f, 0.65f));
        prize.AddComponent<Spinner>().DegreesPerSecond = 40f;
        var demo = new SceneObject("Advert demo").AddComponent<AdvertDemo>();
        demo.Prize = prize.GetComponent<MeshRenderer>();
    }
}
