using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MoonlightLodge.Bench;

/// <summary>
/// Start-up of the native game beside the empty native window: each started as a whole process, to its
/// first frame shown and closed, in turn (game, empty, game, ...) after one warm-up each. The kernel's
/// own accounting of every finished process gives its peak memory; the wall time runs from the spawn
/// to the reaping. The ratios are the medians of the pairwise ratios, so a machine that drifts in speed
/// moves both sides of a pair alike.
/// </summary>
internal static class NativeStart
{
    public static int Run(string game, string empty, int runs)
    {
        var data = Directory.CreateTempSubdirectory("moonlight-bench-");
        try
        {
            string[] gameCommand = [game, "--frames", "1", "--uncapped", "--data-dir", data.FullName];
            string[] emptyCommand = [empty];
            var gameRuns = new List<Figures>();
            var emptyRuns = new List<Figures>();
            for (int i = -1; i < runs; i++)
            {
                var g = Spawn(gameCommand);
                var e = Spawn(emptyCommand);
                if (g.ExitCode != 0 || e.ExitCode != 0)
                {
                    Console.Error.WriteLine($"A run failed: the game exited {g.ExitCode}, the empty window {e.ExitCode}.");
                    return 1;
                }
                if (i < 0) continue;
                gameRuns.Add(g);
                emptyRuns.Add(e);
            }

            Console.WriteLine($"Start to the first frame shown and closed, native, whole processes, {runs} alternating runs each (medians):");
            Print("game", gameRuns);
            Print("empty window", emptyRuns);
            double wall = Median(gameRuns.Zip(emptyRuns, (g, e) => g.WallSeconds / e.WallSeconds));
            double peak = Median(gameRuns.Zip(emptyRuns, (g, e) => g.PeakMiB / e.PeakMiB));
            Console.WriteLine($"  game / empty window: start {wall:0.00}x, peak memory {peak:0.00}x");
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Print(string name, List<Figures> runs) =>
        Console.WriteLine($"  {name,-13} {Median(runs.Select(r => r.WallSeconds)),6:0.000} s   {Median(runs.Select(r => r.PeakMiB)),6:0.0} MiB peak" +
            $"   (wall {runs.Min(r => r.WallSeconds):0.000} to {runs.Max(r => r.WallSeconds):0.000} s)");

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private sealed record Figures(int ExitCode, double WallSeconds, double PeakMiB);

    // Spawned and reaped here rather than through Process, which reaps its children itself and keeps no rusage.
    private static Figures Spawn(string[] command)
    {
        string?[] argv = [.. command, null];
        string?[] environment = [.. Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Select(k => $"{k}={Environment.GetEnvironmentVariable(k)}"), null];
        // Its output goes to /dev/null: the figures are what is printed.
        var actions = Marshal.AllocHGlobal(FileActionsBytes);
        posix_spawn_file_actions_init(actions);
        posix_spawn_file_actions_addopen(actions, 1, "/dev/null", O_WRONLY, 0);
        posix_spawn_file_actions_adddup2(actions, 1, 2);
        var clock = Stopwatch.StartNew();
        int error = posix_spawn(out int pid, command[0], actions, IntPtr.Zero, argv, environment);
        posix_spawn_file_actions_destroy(actions);
        Marshal.FreeHGlobal(actions);
        if (error != 0) throw new InvalidOperationException($"Cannot start {command[0]}: error {error}.");
        int reaped;
        RUsage usage;
        int status;
        do reaped = wait4(pid, out status, 0, out usage);
        while (reaped == -1 && Marshal.GetLastPInvokeError() == EINTR);
        clock.Stop();
        if (reaped != pid) throw new InvalidOperationException($"Could not wait for {command[0]}.");
        int exitCode = (status & 0x7f) == 0 ? (status >> 8) & 0xff : 128 + (status & 0x7f);
        return new Figures(exitCode, clock.Elapsed.TotalSeconds, usage.MaxResidentKiB / 1024.0);
    }

    private const int EINTR = 4;
    private const int O_WRONLY = 1;
    // glibc's posix_spawn_file_actions_t is 80 bytes; room to spare.
    private const int FileActionsBytes = 256;

    [StructLayout(LayoutKind.Sequential)]
    private struct RUsage
    {
        public long UserSeconds, UserMicroseconds, SystemSeconds, SystemMicroseconds;
        public long MaxResidentKiB;
        public long Ixrss, Idrss, Isrss, Minflt, Majflt, Nswap, Inblock, Oublock, Msgsnd, Msgrcv, Nsignals, Nvcsw, Nivcsw;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int posix_spawn(out int pid, string path, IntPtr fileActions, IntPtr attributes,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] argv,
        [MarshalAs(UnmanagedType.LPArray, ArraySubType = UnmanagedType.LPStr)] string?[] environment);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_init(IntPtr actions);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_addopen(IntPtr actions, int descriptor,
        [MarshalAs(UnmanagedType.LPStr)] string path, int flags, int mode);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_adddup2(IntPtr actions, int descriptor, int copy);

    [DllImport("libc")]
    private static extern int posix_spawn_file_actions_destroy(IntPtr actions);

    [DllImport("libc", SetLastError = true)]
    private static extern int wait4(int pid, out int status, int options, out RUsage usage);
}
