using System.Numerics;
using SDL;
using SkiaSharp;
using Stage.Drawing;
using static SDL.SDL3;

namespace Stage.Desktop;

/// <summary>The native window. Whatever its size, the content keeps its shape, between black bars.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const float PortraitShareOfDesktop = 0.92f;
    private const int SmallestSide = 200;

    // The bindings name no constant for this hint.
    private const string X11InputExtensionHint = "SDL_VIDEO_X11_XINPUT2";

    private readonly SDL_Window* handle;
    private readonly float portraitShape;
    private SKSizeI landscapeSize;
    private Orientation orientation = Orientation.Landscape;
    private bool isShown;
    private bool isBlank = true;

    public Window(DesktopOptions options)
    {
        // Going through a software OpenGL only to show finished pixels takes several times as long as drawing them.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // SDL can show plain pixels on X11 only; a Wayland desktop provides it too.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

            // Under a window manager, SDL's XInput2 path delivered every click twice. The core events carry all that the
            // stage takes: buttons, the wheel, motion and keys.
            SDL_SetHint(X11InputExtensionHint, "0");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DesktopException($"{options.Title} needs a display, and none could be opened.");
        }

        (landscapeSize, portraitShape) = (options.LandscapeSize, options.PortraitShape);
        const SDL_WindowFlags Flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        handle = SDL_CreateWindow(options.Title, landscapeSize.Width, landscapeSize.Height, Flags);
        if (handle is null)
        {
            throw new DesktopException($"The window could not be opened: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(handle, SmallestSide, SmallestSide);
        Measure();
    }

    /// <summary>The part of the window's pixels that lies between the bars.</summary>
    public SKRectI Content { get; private set; }

    public bool FullScreen
    {
        get => SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set
        {
            if (value != FullScreen)
            {
                SDL_SetWindowFullscreen(handle, value);
                SDL_SyncWindow(handle);
                TakeShape();
            }
        }
    }

    public void Turn(Orientation to)
    {
        if (orientation != to)
        {
            orientation = to;
            TakeShape();
        }
    }

    public void Resize(SKSizeI size)
    {
        landscapeSize = size;
        TakeShape();
    }

    /// <summary>Takes in the window's present size, and has all of it drawn again.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(handle, &width, &height);
        var shape = orientation == Orientation.Portrait ? portraitShape : (float)landscapeSize.Width / landscapeSize.Height;
        var contentWidth = Math.Clamp((int)MathF.Round(height * shape), 1, Math.Max(width, 1));
        var contentHeight = contentWidth < width ? height : Math.Clamp((int)MathF.Round(width / shape), 1, Math.Max(height, 1));
        Content = SKRectI.Create((width - contentWidth) / 2, (height - contentHeight) / 2, contentWidth, contentHeight);
        isBlank = true;
    }

    /// <summary>A point of the window as the stage sees it: in pixels from the content's bottom left corner.</summary>
    public Vector2 ToStage(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(handle);
        return new Vector2((x * density) - Content.Left, Content.Bottom - (y * density));
    }

    public void AcceptText(SKRectI? area)
    {
        if (area is not { } pixels)
        {
            SDL_StopTextInput(handle);
            return;
        }

        pixels.Offset(Content.Location);
        var density = SDL_GetWindowPixelDensity(handle);
        var beside = new SDL_Rect
        {
            x = (int)(pixels.Left / density),
            y = (int)(pixels.Top / density),
            w = (int)(pixels.Width / density),
            h = (int)(pixels.Height / density),
        };
        SDL_SetTextInputArea(handle, &beside, 0);
        SDL_StartTextInput(handle);
    }

    /// <summary>Draws what changed straight into the window's pixels, and shows just that part.</summary>
    public void Present(StageLoop loop)
    {
        // Shown only now, the window never flashes up in the wrong orientation.
        isShown = isShown || SDL_ShowWindow(handle);
        var surface = SDL_GetWindowSurface(handle);
        if (surface is null || surface->w < Content.Right || surface->h < Content.Bottom)
        {
            Measure();
            return;
        }

        if (isBlank)
        {
            SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGB(surface, 0, 0, 0));
            loop.ForgetDrawnFrame();
        }

        var drawn = Draw(loop, surface);
        var changed = new SDL_Rect { x = Content.Left + drawn.Left, y = Content.Top + drawn.Top, w = drawn.Width, h = drawn.Height };
        if (isBlank)
        {
            SDL_UpdateWindowSurface(handle);
        }
        else if (!drawn.IsEmpty)
        {
            SDL_UpdateWindowSurfaceRects(handle, &changed, 1);
        }

        isBlank = false;
    }

    public void Dispose()
    {
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private SKRectI Draw(StageLoop loop, SDL_Surface* surface)
    {
        var colours = surface->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
            _ => throw new DesktopException("The display must have 24-bit colour."),
        };
        var format = Picture.Format(Content.Width, Content.Height).WithColorType(colours);
        var corner = surface->pixels + (Content.Top * surface->pitch) + (Content.Left * format.BytesPerPixel);
        using var content = SKSurface.Create(format, corner, surface->pitch);
        return loop.DrawChanges(content.Canvas);
    }

    private void TakeShape()
    {
        if (!FullScreen)
        {
            var size = orientation == Orientation.Portrait ? PortraitSize() : landscapeSize;
            SDL_SetWindowSize(handle, size.Width, size.Height);
            var centred = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)SDL_GetDisplayForWindow(handle));
            SDL_SetWindowPosition(handle, centred, centred);
            SDL_SyncWindow(handle);
        }

        Measure();
        Blank();
    }

    // A window that has just changed its shape shows the desktop's own colour, or what was drawn for the old shape,
    // until the next frame is drawn; and that frame may be late, behind a scene that is loading.
    private void Blank()
    {
        var surface = SDL_GetWindowSurface(handle);
        if (surface is not null && surface->w >= Content.Right && surface->h >= Content.Bottom)
        {
            SDL_FillSurfaceRect(surface, null, SDL_MapSurfaceRGB(surface, 0, 0, 0));
            SDL_UpdateWindowSurface(handle);
        }
    }

    private SKSizeI PortraitSize()
    {
        SDL_Rect desktop;
        var height = SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(handle), &desktop)
            ? (int)(desktop.h * PortraitShareOfDesktop)
            : landscapeSize.Height;
        return new SKSizeI((int)MathF.Round(height * portraitShape), height);
    }
}
