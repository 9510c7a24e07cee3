using Engine;

namespace AccessorySystem;

/// <summary>Runs a load that nobody awaits, so a failure nobody expected is logged instead of lost with its task.</summary>
internal static class AccessoryTasks
{
    public static async void Forget(Task task, string what)
    {
        try
        {
            await task;
        }
        catch (Exception e)
        {
            Log.Exception(what, e);
        }
    }
}
