/*
 * Puts pedestals into a fixture level and gives tests the means to step on and off them and to
 * wait for what follows. Build fills a LevelOptions whose callback sets switches, store and
 * accessories before the pieces are built and the site is opened, then hands it to LevelHost.
 * PedestalSetup says which of these apply. Stepping moves the player by position, and Wait runs
 * frames until a condition holds.
 */
using System.Numerics;
using AccessorySystem;
using CheckpointDash.DevScenes;
using Engine;
using Game.Mechanics;
using Game.Pieces;
using Game.Screens;
using Game.Services;
using Game.Tests.LevelFlow;
using VellEngine;

namespace Game.Tests.Mechanics;

/// <summary>What a pedestal fixture level sets before its pieces wake: the remote switches, the accessory catalogue, the pieces.</summary>
internal sealed record PedestalSetup(bool WalkPopup = false, bool Accessories = false, bool Online = false)
{
    /// <summary>
    /// Runs inside the level's build, after the switches and before the accessory manager and the
    /// pedestals exist, so they can find what it stores.
    /// </summary>
    public Action? Store { get; init; }
}

/// <summary>The fixture level with pedestals built by the piece at <see cref="PadAt"/> and beyond, and steps to stand on them.</summary>
internal sealed class PedestalHost : IDisposable
{
    public static readonly Vector3 PadAt = new(-10f, 0f, 0f);

    PedestalHost(LevelHost level) => Level = level;

    public LevelHost Level { get; }

    public static PedestalHost Build(PedestalSetup setup, Action<YardSite> build)
    {
        var options = new LevelOptions
        {
            Online = setup.Online,
            Build = () =>
            {
                // Offline the switches are written straight to the preferences; online only the
                // Remote entries below carry them.
                if (!setup.Online) Switches(setup);
                setup.Store?.Invoke();
                if (setup.Accessories)
                {
                    AccessoryTemplateTypes.Register();
                    AccessoryManager.Create();
                }
                var site = new YardSite("Pedestals", null!) { Cursor = new Cursor(PadAt, 0f) };
                build(site);
                site.Open();
            },
        };
        // Filled before LevelHost is constructed, since it is given the options there.
        options.Remote[nameof(AnalyticsUtil.IsShowPopupWalk)] = setup.WalkPopup;
        options.Remote[nameof(AnalyticsUtil.IsShowAccessorySystem)] = setup.Accessories;
        return new PedestalHost(new LevelHost(options));
    }

    /// <summary>One pedestal at the pad's place.</summary>
    public static PedestalHost One(PedestalSetup setup, int id, out ModelTrigger pedestal)
    {
        // Assigned inside the build callback, so the out value relies on Build having run it
        // before returning.
        ModelTrigger made = null!;
        var host = Build(setup, site => made = PedestalPiece.Pedestal(site, Vector3.Zero, id: id));
        pedestal = made;
        return host;
    }

    static void Switches(PedestalSetup setup)
    {
        PrefsExtension.SetBool(nameof(AnalyticsUtil.IsShowPopupWalk), setup.WalkPopup);
        PrefsExtension.SetBool(nameof(AnalyticsUtil.IsShowAccessorySystem), setup.Accessories);
    }

    /// <summary>
    /// Only moves the player; the caller has to run frames before the pedestal can react. StepOff
    /// runs three itself.
    /// </summary>
    public void StepOn(ModelTrigger pedestal) => Level.Player.Transform.Position = pedestal.Transform.Position + new Vector3(0f, 0.05f, 0f);

    public void StepOff(ModelTrigger pedestal)
    {
        Level.Player.Transform.Position = pedestal.Transform.Position + new Vector3(0f, 0.05f, 6f);
        Level.Host.Frames(3);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, letting worker threads finish loads on a busy machine.</summary>
    public bool Wait(Func<bool> done)
    {
        // Real time, not game time, because loads finish on worker threads. The 1 ms sleep each
        // round gives those threads room.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            if (DateTime.UtcNow > deadline) return false;
            Level.Host.Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    public IEnumerable<LogEntry> Problems => Level.Host.Runtime.Logs.Entries.Where(e => e.Level >= LogLevel.Warning);

    public void Dispose() => Level.Dispose();
}
