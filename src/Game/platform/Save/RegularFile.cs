using System.Runtime.InteropServices;

namespace Game;

/// <summary>
/// Whether a path names a regular file (after links), not a device, pipe or socket: /dev/zero never
/// ends, /dev/urandom neither, and opening a pipe waits for a writer that may never come. .NET has no
/// file-type query of its own, so this asks the runtime's native shim, whose file modes are the same
/// on every Unix.
/// </summary>
internal static class RegularFile
{
    private const int TypeMask = 0xF000, Regular = 0x8000;

    /// <summary>True for a regular file, false for anything else; null when the system could not tell.</summary>
    public static bool? Is(string path)
    {
        if (OperatingSystem.IsWindows()) return File.Exists(path) && !Directory.Exists(path);
        try
        {
            // The shim's status record begins with two ints: flags, then the mode.
            var status = new byte[512];
            if (Stat(path, status) != 0) return null;
            int mode = BitConverter.ToInt32(status, 4);
            return (mode & TypeMask) == Regular;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
