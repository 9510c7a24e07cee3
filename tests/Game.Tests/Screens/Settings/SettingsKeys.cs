using Engine;
using Engine.Tests.Input;

namespace Game.Tests.Screens.Settings;

/// <summary>Presses and releases keys one frame each on a headless host driven by scripted input.</summary>
internal static class SettingsKeys
{
    public static void Press(this HeadlessHost host, ScriptedInput input, params Key[] keys)
    {
        foreach (var key in keys)
        {
            input.NextFrame(s => s.SetKey(key, true));
            host.Frames(1);
            input.NextFrame(s => s.SetKey(key, false));
            host.Frames(1);
        }
    }
}
