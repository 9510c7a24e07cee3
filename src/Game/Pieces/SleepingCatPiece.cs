using System.Numerics;
using Engine;
using Game.Bots;

namespace Game.Pieces;

/// <summary>
/// A giant cat asleep at <c>foot</c> (see <see cref="SleepingCat"/>): a guard dressed as the house cat, lying on its
/// side with a "z Z" over it, and the volume that wakes it when the player crosses it. Awake, it chases a runner
/// slower than the player, so one who keeps running gets away.
/// </summary>
public static class SleepingCatPiece
{
    public static readonly GuardLook Cat = new("Cat", "Cat", 2.2f, "cat_hiss");

    public const float RunSpeed = 4.2f;

    /// <summary>The cat at <paramref name="foot"/> (cursor frame), turned <paramref name="turn"/>, curled on <paramref name="bed"/>; the wake volume at <paramref name="wakeCentre"/> of <paramref name="wakeSize"/>.</summary>
    public static SleepingCat Build(PieceSite site, Vector3 foot, float turn, Vector3 bed, Vector3 wakeCentre, Vector3 wakeSize, float sight = 10f)
    {
        var area = EnemyParts.WalkArea(site, bed, new Vector3(1.2f, 2f, 1.2f));
        var cat = GuardPiece.Patrol(site, foot, area, turn, sight, look: Cat);
        cat._walkSpeed = 1.2f;
        cat._runSpeed = RunSpeed;
        var snore = Parts.Label(cat.Transform, "Snore", "z Z", new Vector3(0f, 2.4f * Cat.Scale / 2f + 0.8f, 0f), 0.9f);
        snore.Color = new Color(0.7f, 0.84f, 1f);
        var wake = Parts.Volume(site, "Cat wake area", wakeCentre, wakeSize, SceneObject.Untagged);
        wake.Layer = PhysicsLayers.Sensor;
        var sleeper = wake.AddComponent<SleepingCat>();
        sleeper.Guard = cat;
        sleeper._snore = snore.Object;
        sleeper._lyingLift = 0.45f * Cat.Scale;
        return sleeper;
    }
}
