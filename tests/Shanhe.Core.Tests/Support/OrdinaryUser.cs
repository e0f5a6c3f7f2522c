using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Shanhe.Core.Tests.Support;

/// <summary>
/// Work done with a player's permissions on files. An administrator's pass a file's missing write bit, so a test run as one
/// lends the work's thread those of an ordinary user, whose files it then makes.
/// </summary>
static class OrdinaryUser
{
    const uint Nobody = 65534;

    /// <param name="folder">Where the work makes its files: any user may, for the time of the work.</param>
    public static void Run(string folder, Action work)
    {
        if (!OperatingSystem.IsLinux() || GetEffectiveUser() != 0)
        {
            work();
            return;
        }
        var mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, mode | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        Exception? failure = null;
        // The file system's user is the calling thread's own, so the rest of the process keeps its permissions.
        var thread = new Thread(() =>
        {
            SetFileSystemUser(Nobody);
            try
            {
                if (SetFileSystemUser(uint.MaxValue) != Nobody)
                    throw new InvalidOperationException("The thread did not take an ordinary user's permissions.");
                work();
            }
            catch (Exception error)
            {
                failure = error;
            }
            finally
            {
                SetFileSystemUser(0);
            }
        });
        thread.Start();
        thread.Join();
        File.SetUnixFileMode(folder, mode);
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    [DllImport("libc", EntryPoint = "geteuid")]
    static extern uint GetEffectiveUser();

    /// <returns>The thread's file system user before the call.</returns>
    [DllImport("libc", EntryPoint = "setfsuid")]
    static extern uint SetFileSystemUser(uint user);
}
