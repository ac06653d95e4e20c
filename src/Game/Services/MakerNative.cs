using System.Globalization;
using ZephMissions.Platform.Hosting;

namespace ZephMissions.Game.Services;

/// <summary>The maker's native classes, reached by class and static method name with text arguments.</summary>
public interface IMakerNative
{
    /// <summary>Calls a static method; its text result, or "" for methods without one.</summary>
    string Call(string className, string method, params string[] args);
}

/// <summary>The game's way to the maker's native classes; the host may install another bridge.</summary>
public static class MakerNative
{
    public const string MainActivity = "com.example.passmsg.MainActivity";
    public const string WebViewClass = "com.Oskiv.moregames.webViewClass";

    public static IMakerNative Bridge
    {
        get => Now.Bridge;
        set => Now.Bridge = value;
    }

    private static Slot Now => RunContext.Current.Get(() => new Slot());

    public static string Call(string className, string method, params string[] args) =>
        Bridge.Call(className, method, args);

    /// <summary>The running game's bridge.</summary>
    private sealed class Slot
    {
        public IMakerNative Bridge = new DesktopMakerNative();
    }
}

/// <summary>
/// The desktop's answers for the maker's native classes: the game's own version, no install referrer, no e-mail
/// address, nothing installed; toasts go to the in-game toasts when there are any, everything else is only logged.
/// </summary>
public sealed class DesktopMakerNative(IToastPresenter? toasts = null) : IMakerNative
{
    private static readonly LiveLog Log = LiveLog.For<DesktopMakerNative>();

    public static string VersionName
    {
        get
        {
            var v = typeof(DesktopMakerNative).Assembly.GetName().Version ?? new Version(1, 0);
            return string.Create(CultureInfo.InvariantCulture, $"{v.Major}.{v.Minor}");
        }
    }

    public string Call(string className, string method, params string[] args)
    {
        Log.Info("Native call {Class}.{Method}({Args})", className, method, string.Join(", ", args));
        switch (method)
        {
            case "getVersionName": return VersionName;
            case "getReferrernow": return "";
            case "getEmailNow": return "no";
            case "isInstalled": return "false";
            case "showUnityMsg" or "showToastMessage" when args.Length > 0:
                toasts?.Show(args[0]);
                return "";
            default: return "";
        }
    }
}
