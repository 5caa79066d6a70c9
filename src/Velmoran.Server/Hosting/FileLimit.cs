using System.Runtime.InteropServices;

namespace Velmoran.Server;

/// <summary>
/// How many files the process may open, every socket among them. The soft limit is raised to the hard one where the platform
/// lets a process do so, since connections beyond it would be refused by the kernel, and the runtime, which needs files of its
/// own for new threads, would end the process.
/// </summary>
internal static partial class FileLimit
{
    /// <summary>The soft limit after raising it, or null where no such limit applies.</summary>
    public static long? Raise()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
            return null;

        int resource = OperatingSystem.IsLinux() ? 7 : 8;
        if (GetRLimit(resource, out var limit) != 0)
            return null;
        if (limit.Soft < limit.Hard && SetRLimit(resource, limit with { Soft = limit.Hard }) == 0)
            limit = limit with { Soft = limit.Hard };

        // Beyond a long's range means no limit, which serves no better than a very large one.
        return (long)Math.Min(limit.Soft, long.MaxValue);
    }

    /// <summary>How many files are open now, where the platform tells it.</summary>
    public static int? InUse()
    {
        try
        {
            return OperatingSystem.IsLinux() ? Directory.GetFiles("/proc/self/fd").Length : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static partial int GetRLimit(int resource, out RLimit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    private static partial int SetRLimit(int resource, in RLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct RLimit(ulong Soft, ulong Hard);
}
