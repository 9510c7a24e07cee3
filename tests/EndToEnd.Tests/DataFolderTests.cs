/*
 * Runs the game as two real processes on one fresh temporary folder, keeping the first alive while
 * the second starts, then judges the second's exit code and error text and the first's survival.
 */
using EndToEnd.Tests.Harness;

namespace EndToEnd.Tests;

/// <summary>One copy of the game owns a data folder: a second one says so and leaves the first's progress alone.</summary>
public class DataFolderTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_with_2()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cd-e2e", Guid.NewGuid().ToString("N"));
        // The huge frame count keeps this copy running until the finally block kills it.
        using var first = GameProcess.Start(folder, null, "--headless", "--scene", "PilotCourse", "--frames", "10000000");
        try
        {
            var store = Path.Combine(folder, "preferences.db");
            // Starting the second copy before the store exists could let it take the folder first;
            // an early exit or one minute ends the wait.
            var deadline = DateTime.UtcNow.AddMinutes(1);
            while (!File.Exists(store) && !first.HasExited && DateTime.UtcNow < deadline) Thread.Sleep(50);
            Assert.True(File.Exists(store), "the first copy never opened its store");

            var second = GameProcess.RunIn(folder, null, "--headless", "--scene", "PilotCourse", "--frames", "10");

            Assert.Equal(2, second.ExitCode);
            Assert.Contains("Another copy of Checkpoint Dash is already running", second.Errors);
            Assert.False(first.HasExited);
        }
        finally
        {
            // Disposing the handle would not end the process, so it is killed even when an
            // assertion fails.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }
}
