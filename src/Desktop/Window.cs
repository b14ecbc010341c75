using Lanxiao.Engine.Drawing;
using Lanxiao.Engine.Packages;
using Lanxiao.Engine.Scenes;
using Lanxiao.Engine.Ui;
using ScriptAdapter;
using SkiaSharp;

namespace Lanxiao.Desktop;

/// <summary>The native window and its pixels.</summary>
sealed unsafe class Window : IDisposable
{
    const string IconPath = ScriptLoader.PrefabPackage + "/icon";
    const float SmallestScale = 0.375f;
    const float LargestShareOfScreen = 0.92f;

    // Blue, green, red, alpha in memory, as the renderer draws.
    const SDL_PixelFormat DrawnFormat = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    // Drawn into only where the window keeps its pixels in another format.
    SDL_Surface* detour;

    /// <exception cref="StartupException">The desktop gives no window.</exception>
    public Window(string title)
    {
        Vector2 size = Stage.DesignSize * OpeningScale();
        Handle = SDL_CreateWindow(
            title, (int)size.X, (int)size.Y, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (Handle is null)
        {
            throw new StartupException($"无法打开窗口：{SDL_GetError()}");
        }
        SDL_SetWindowMinimumSize(Handle, (int)(Stage.DesignSize.X * SmallestScale), (int)(Stage.DesignSize.Y * SmallestScale));
    }

    public SDL_Window* Handle { get; }

    Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Letterbox(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>From the window's own coordinates, which on a dense screen are coarser than its pixels.</summary>
    public Vector2 ToDesign(float x, float y) => Letterbox.ToDesign(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    public SDL_Rect FromDesign(Rect rect)
    {
        PixelRect pixels = Letterbox.ToPixels(rect);
        float density = SDL_GetWindowPixelDensity(Handle);
        return new SDL_Rect { x = Coarse(pixels.X), y = Coarse(pixels.Y), w = Coarse(pixels.Width), h = Coarse(pixels.Height) };

        int Coarse(int length) => (int)(length / density);
    }

    /// <summary>Takes the icon from the shipped packages. Damage to them is for the boot loader to report.</summary>
    public void SetIcon(string shippedDirectory)
    {
        try
        {
            Package package = Package.Open(Path.Combine(shippedDirectory, DependencyManifest.PackageName, ScriptLoader.PrefabPackage));
            byte[]? image = package.Load<Sprite>(IconPath)?.ReadImage();
            package.Close(freeAssets: true);
            if (image is not null)
            {
                SetIcon(image);
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The window has no icon: {error.Message}");
        }
    }

    /// <summary>Lets the renderer bring the pixels up to date, and shows the parts that it changed.</summary>
    public void Present(Renderer renderer)
    {
        // Asked for each time: a change of size replaces the surface.
        SDL_Surface* screen = SDL_GetWindowSurface(Handle);
        if (screen is null)
        {
            return;
        }
        SDL_Surface* canvas = screen->format is DrawnFormat or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 ? screen : DetourFor(screen);
        IReadOnlyList<PixelRect> changed = renderer.Draw(canvas->pixels, canvas->w, canvas->h, canvas->pitch);
        if (changed.Count == 0)
        {
            return;
        }
        SDL_Rect* rects = stackalloc SDL_Rect[changed.Count];
        for (int i = 0; i < changed.Count; i++)
        {
            rects[i] = new SDL_Rect { x = changed[i].X, y = changed[i].Y, w = changed[i].Width, h = changed[i].Height };
            if (canvas != screen)
            {
                SDL_BlitSurface(canvas, rects + i, screen, rects + i);
            }
        }
        SDL_UpdateWindowSurfaceRects(Handle, rects, changed.Count);
    }

    public void Dispose()
    {
        SDL_DestroySurface(detour);
        SDL_DestroyWindow(Handle);
    }

    // The design size at the desktop's scale, or less where that would not fit on the screen.
    static float OpeningScale()
    {
        SDL_DisplayID display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
        {
            return scale;
        }
        float fitting = new Letterbox(usable.w, usable.h).Scale;
        return scale <= fitting ? scale : Math.Max(SmallestScale, fitting * LargestShareOfScreen);
    }

    void SetIcon(byte[] image)
    {
        SKImageInfo info = SKBitmap.DecodeBounds(image).WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul);
        using SKBitmap? bitmap = info.IsEmpty ? null : SKBitmap.Decode(image, info);
        if (bitmap is not null)
        {
            SDL_Surface* icon = SDL_CreateSurfaceFrom(
                info.Width, info.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
    }

    SDL_Surface* DetourFor(SDL_Surface* screen)
    {
        if (detour is null || detour->w != screen->w || detour->h != screen->h)
        {
            SDL_DestroySurface(detour);
            detour = SDL_CreateSurface(screen->w, screen->h, DrawnFormat);
        }
        return detour;
    }
}
