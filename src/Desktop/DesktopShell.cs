namespace Lanxiao.Desktop;

/// <summary>The connection to the desktop, open for as long as the process runs.</summary>
sealed unsafe class DesktopShell : IShell, IDisposable
{
    /// <exception cref="StartupException">There is no display.</exception>
    public DesktopShell()
    {
        SDL_SetAppMetadata(Game.Title, null, "lanxiao");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself SDL probes Wayland noisily, and in the end settles for a driver that shows nothing.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");

            // With it, a quick click arrives twice under window managers that grab the button and replay it.
            SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        }
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException("无法打开窗口：没有可用的显示器 (no display is available).");
        }

        // Otherwise the window's pixels take a detour through OpenGL, which costs more than drawing them.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => WarnUnless(SDL_SetClipboardText(value), "Could not copy to the clipboard");
    }

    public void OpenPage(Uri page) => WarnUnless(SDL_OpenURL(page.AbsoluteUri), $"Could not open {page}");

    // The system's message box has no Chinese type on every desktop, and blocks every way of quitting: the window
    // shows the notice, and this line is for a terminal.
    public void ShowMessage(string text) => Console.Error.WriteLine(text.ReplaceLineEndings(" "));

    public void Dispose() => SDL_Quit();

    static void WarnUnless(bool succeeded, string failure)
    {
        if (!succeeded)
        {
            EngineLog.Warning($"{failure}: {SDL_GetError()}");
        }
    }
}
