using System.Globalization;
using System.Runtime.InteropServices;

namespace Vantrel.Engine;

/// <summary>The numeric id of the user running the game (there may be no account name for it).</summary>
static partial class UserId
{
    public static string Current
    {
        get
        {
            if (!OperatingSystem.IsWindows())
            {
                try { return getuid().ToString(CultureInfo.InvariantCulture); }
                catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
            }
            return string.IsNullOrEmpty(Environment.UserName) ? "user" : Environment.UserName;
        }
    }

    [LibraryImport("libc", EntryPoint = "getuid")]
    private static partial uint getuid();
}
