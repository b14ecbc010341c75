using System.Runtime.InteropServices;

namespace Lanxiao.Host.Foundation;

public static partial class UtilsExtend
{
    /// <summary>The system and processor that the game runs on, such as "linux-x64".</summary>
    public static string platForm => RuntimeInformation.RuntimeIdentifier;

    /// <summary>Runs <paramref name="mobile"/>: this is always the player's device, never an editor.</summary>
    public static void SwitchPlatformFunction(Action? mobile, Action? editor) => mobile?.Invoke();

    /// <summary>A ready-made action without effect.</summary>
    public static void empty()
    {
    }

    public static void CopyToClibord(string line) => App.Current.Shell.Clipboard = line;

    /// <summary>A toast is always short, whatever <paramref name="isLong"/> says.</summary>
    public static void ShowToast(string toastMsg, bool isLong = false) => App.Current.Toast(toastMsg);

    /// <summary>The window that the game runs in.</summary>
    public static IShell getActivity() => App.Current.Shell;
}
