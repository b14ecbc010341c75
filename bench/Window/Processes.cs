using System.Diagnostics;

namespace Lanxiao.Bench.Window;

static class Processes
{
    /// <summary>Asks a process to end, with SIGTERM, and waits until it has.</summary>
    public static void Terminate(this Process process)
    {
        if (!process.HasExited)
        {
            using Process signal = Process.Start("sh", ["-c", $"kill {process.Id}"]);
            process.WaitForExit();
        }
    }

    /// <summary>For a process that is not our child. One that has ended but was not yet collected counts as gone.</summary>
    public static bool IsGone(int id)
    {
        try
        {
            return File.ReadAllText($"/proc/{id}/stat").Contains(") Z ", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return true;
        }
    }
}
